using Engine;
using Engine.Tweening;
using Engine.UI;

public sealed partial class ThinkingElement
{
    private static readonly long[] completionVibration = [150, 50, 150, 50, 50];

    /// <summary>
    /// The checker's result for this page: while blanks are empty only the header changes; a full page
    /// records whether it is all correct, tells the completion listeners, shows its verdict, and when solved
    /// reports completion and locks itself. A placement from the clue panel vibrates.
    /// </summary>
    public void OnSolutionCheckFeedback(string name, int correctAnswers, int totalNoOfPuzzles, bool canVibrate)
    {
        if (name != thinkingElementName)
        {
            return;
        }

        if (totalNoOfPuzzles != noOfPuzzles || correctAnswers < 0)
        {
            UpdateTitleText(correctAnswers);
            return;
        }

        bool wasSolved = isAllSolutionsCorrect;
        isPuzzleCompletlyFilledIn = true;
        isAllSolutionsCorrect = correctAnswers == totalNoOfPuzzles;
        NotifyCompletionState();
        UpdateTitleText(correctAnswers);
        ShowSolvedStamp(animate: isAllSolutionsCorrect && !wasSolved && !isRestoring);
        if (isAllSolutionsCorrect && IsRequiredForSolution)
        {
            EventHandler.Instance().Publish(new ThinkingElementCorrectlyCompleted(thinkingElementName, true));
        }

        if (isAllSolutionsCorrect)
        {
            LockThinkingPanelWhenCompleted();
        }
        else if (!isRestoring)
        {
            JudgedIncorrect?.Invoke();
        }

        if (canVibrate)
        {
            SceneServices.Find<IVibrator>()?.VibrateAndroidCustom(-1, completionVibration);
        }
    }

    /// <summary>
    /// The stamp of a solved page: it shows while the page is solved, and lands with a flourish (and the page
    /// with a small bounce) when the player has just solved it.
    /// </summary>
    private void ShowSolvedStamp(bool animate)
    {
        solvedStamp?.SetActive(isAllSolutionsCorrect);
        if (!animate)
        {
            return;
        }

        if (solvedStamp?.GetComponent<RectTransform>() is { } stamp)
        {
            Tweens.Kill(stamp, complete: true);
            stamp.LocalScale = Vector2.One * 2.2f;
            stamp.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(stamp);
        }

        var page = SceneObject.GetRectTransform();
        Tweens.Kill(this, complete: true);
        page.PunchScale(new Vector2(0.05f, 0.05f), 0.5f, vibrato: 6).SetTarget(this);
    }

    /// <summary>Shows the verdict for <paramref name="correctAnswers"/> (negative: blanks are empty) and plays its sound.</summary>
    public void UpdateTitleText(int correctAnswers)
    {
        var message = ThinkingHeaderVerdict.Choose(HasUndiscoveredMaterial(), correctAnswers, noOfPuzzles);
        headerController?.SetHeader(message);
        if (ThinkingHeaderVerdict.SoundOf(message) is { } sound)
        {
            SceneServices.PlaySound(sound);
        }
    }

    /// <summary>An item of the page was discovered: the header waits for the rest, or checks the page afresh.</summary>
    public void UpdateTitleTextOnDiscovery()
    {
        if (HasUndiscoveredMaterial())
        {
            headerController?.SetHeader(ThinkingHeaderMessage.Undiscovered);
            return;
        }

        headerController?.SetHeader(ThinkingHeaderMessage.EmptySlots);
        if (IsAlive(SolutionController.Instance))
        {
            SolutionController.Instance.CheckSolvedPuzzles(thinkingElementType, thinkingElementName, false, false);
        }
    }

    /// <summary>A solved page takes no more words: every blank stops taking input and loses its selection.</summary>
    public void LockThinkingPanelWhenCompleted()
    {
        DeselectAllLoseDropinLabels();
        SetBlanksInteractable(false);
        dtPanel?.DeselectAllDropInLabels();
        thinkingController?.ClearCurrentlySelected();
    }

    /// <summary>Every blank of the page takes input (a press, a drag, a drop) or none; so do blanks a re-flow makes.</summary>
    private void SetBlanksInteractable(bool interactable)
    {
        foreach (var label in dropInLabels)
        {
            label.SetIsInteractable(interactable);
        }

        if (dtPanel is not null)
        {
            dtPanel.SetIsInteractable(interactable);
            foreach (var label in dtPanel.dropInLabelRefences.Where(label => IsAlive(label)))
            {
                label.SetIsInteractable(interactable);
            }
        }
    }

    /// <summary>The verdict marks of every blank of the page, made where a blank has none yet.</summary>
    public List<MistakeCheckIcon> GetMistakeCheckIcons() => Blanks().Select(MistakeCheckIconPrefab.AttachTo).ToList();

    /// <summary>Deselects every pre-placed blank.</summary>
    public void DeselectAllLoseDropinLabels()
    {
        foreach (var label in dropInLabels)
        {
            label.SetSelected(false);
        }
    }
}
