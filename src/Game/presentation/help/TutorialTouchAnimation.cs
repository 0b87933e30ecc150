/*
 * Shows a pointing hand until its tutorial move is known to be made, then destroys the hand's
 * whole scene object. FirstRun waits for the profile, updates the shared marks and lets
 * CheckCompletion end or show the hand, while the event handlers end it as soon as the matching
 * move happens. A TouchPhrase hand takes a longer path: it stays hidden until its dialog's panels
 * have loaded and AlignSequence has placed it on the first hint. The marks in
 * TutorialMarks.Current outlive a single hand, so a move noted through one hand also ends another
 * at its next check.
 */
using Engine;
using Engine.UI;

/// <summary>
/// A pointing hand that teaches one first move: pressing a marker, pressing an underlined clue word in a
/// close-up, or dragging a zoomed close-up. It goes for good once the player has made that move, in this
/// scene or an earlier one of the run, and shows nothing where the player has already collected a clue word.
/// </summary>
public sealed class TutorialTouchAnimation : Component
{
    private const float AlignDelaySeconds = 1f;

    public TutorialType tutorialType;
    public SceneObject? animationHolder;
    public bool initialised;
    public bool foundHint;
    /// <summary>
    /// Set when the alignment is started, not when the hand has arrived, so OnEnable does not start
    /// a second one during the delay.
    /// </summary>
    public bool alignedToHint;
    public ExplorationDialog? dialog;
    public DTTextHint? hint;

    private bool completed;

    protected override void OnCreate()
    {
        animationHolder?.SetActive(false);
        EventHandler.Instance().SubscribeTo<HintFoundEvent>(OnHintFound);
        HotspotController.OnHotspotClicked += OnHotspotClicked;
        ZoomablePanel.OnZoomPanelMoved += OnZoomPanelMoved;
        // Only a TouchPhrase hand needs the dialog and the panels event, because it alone has to
        // find a word to point at.
        if (tutorialType != TutorialType.TouchPhrase)
        {
            return;
        }

        EventHandler.Instance().SubscribeTo<ExplorationElementControllerPanelsLocalizationLoaded>(OnPanelsLoaded);
        dialog = SceneObject.GetComponentInParent<ExplorationDialog>(includeInactive: true);
        if (dialog is null)
        {
            Log.Error("TutorialTouchAnimation found no Dialog in parents. Ensure it is placed below a Dialog in the hierarchy.");
        }
    }

    protected override void OnDestroy()
    {
        EventHandler.Instance().UnsubscribeFrom<HintFoundEvent>(OnHintFound);
        EventHandler.Instance().UnsubscribeFrom<ExplorationElementControllerPanelsLocalizationLoaded>(OnPanelsLoaded);
        // These two events are static and hold this component until it is removed from them;
        // without this a destroyed hand would still be called.
        HotspotController.OnHotspotClicked -= OnHotspotClicked;
        ZoomablePanel.OnZoomPanelMoved -= OnZoomPanelMoved;
    }

    protected override void OnFirstRun() => StartSequence(FirstRun());

    protected override void OnEnable()
    {
        if (!initialised || CheckCompletion())
        {
            return;
        }

        // Catches up when the panels loaded while this object was inactive: AlignToHint returned
        // early then, leaving foundHint true and alignedToHint false.
        if (tutorialType == TutorialType.TouchPhrase && foundHint && !alignedToHint)
        {
            AlignToHint();
        }
    }

    private IEnumerator<object?> FirstRun()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        if (tutorialType is TutorialType.TouchHotspot or TutorialType.TouchPhrase
            && SceneServices.Find<IRunningScenario>()?.GetCurrentScenarioData() is { } scenario)
        {
            // A single collected hint counts both moves as made, so with a count of 1 neither the
            // hotspot hand nor the phrase hand appears.
            bool collected = PlayerProfileController.Instance!.GetCollectedHintCountForScenario(scenario) > 0;
            TutorialMarks.Current.completedTouchPhrase = collected;
            TutorialMarks.Current.completedTouchHotspot = collected;
        }

        CheckCompletion();
        initialised = true;
    }

    /// <summary>Ends the tutorial when its move is done and answers true; otherwise shows the hand where it waits for none.</summary>
    private bool CheckCompletion()
    {
        var marks = TutorialMarks.Current;
        bool done = tutorialType switch
        {
            TutorialType.TouchHotspot => marks.completedTouchHotspot,
            TutorialType.TouchPhrase => marks.completedTouchPhrase,
            TutorialType.DragDialog => marks.completedDragDialog,
            _ => Undefined(),
        };
        if (done)
        {
            TaskCompleted();
            return true;
        }

        // A phrase hand is left hidden here because it has no position yet; AlignSequence shows
        // it.
        if (tutorialType != TutorialType.TouchPhrase)
        {
            animationHolder?.SetActive(true);
        }

        return false;
    }

    /// <summary>
    /// A value outside the enum, such as 3, is logged and counts as not done, so CheckCompletion
    /// goes on to show the hand.
    /// </summary>
    private bool Undefined()
    {
        Log.Error("Undefined tutorial type: " + tutorialType);
        return false;
    }

    private void OnHotspotClicked(string hotspotId, IReadOnlyList<ActionData> actions, Vector2 position)
    {
        if (tutorialType == TutorialType.TouchHotspot)
        {
            ReportFirstMove(ref TutorialMarks.Current.completedTouchHotspot);
            TaskCompleted();
        }
    }

    private void OnZoomPanelMoved()
    {
        if (tutorialType == TutorialType.DragDialog)
        {
            ReportFirstMove(ref TutorialMarks.Current.completedDragDialog);
            TaskCompleted();
        }
    }

    /// <summary>
    /// The found hint is not compared with the word pointed at, so finding a different one ends the
    /// tutorial too.
    /// </summary>
    private void OnHintFound(HintFoundEvent found)
    {
        if (tutorialType == TutorialType.TouchPhrase)
        {
            ReportFirstMove(ref TutorialMarks.Current.completedTouchPhrase);
            TaskCompleted();
        }
    }

    private void OnPanelsLoaded(ExplorationElementControllerPanelsLocalizationLoaded loaded)
    {
        // Reacts only to the panels of its own dialog, and only until a first hint has been taken.
        if (foundHint || dialog is null || loaded.Data != dialog.ExplorationElementId || dialog.allHintReferences.Count == 0)
        {
            return;
        }

        hint = dialog.allHintReferences[0];
        foundHint = true;
        AlignToHint();
    }

    private void AlignToHint()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (hint is null)
        {
            Log.Error("Called AlignToHint but no hint has been set yet.");
            return;
        }

        alignedToHint = true;
        animationHolder?.SetActive(false);
        StartSequence(AlignSequence(hint));
    }

    private IEnumerator<object?> AlignSequence(DTTextHint word)
    {
        yield return new WaitForSeconds(AlignDelaySeconds);
        var rect = SceneObject.GetRectTransform();
        // The move may have been made during the delay, and a hand that is already finished must
        // not be shown again.
        if (completed || rect.Parent is not { } parent)
        {
            yield break;
        }

        // The word and the hand can have different parents, so the word's world position is
        // converted into the space LocalPosition is measured in.
        rect.LocalPosition = parent.InverseTransformPoint(word.SceneObject.GetRectTransform().Position);
        animationHolder?.SetActive(true);
    }

    private void TaskCompleted()
    {
        if (completed)
        {
            return;
        }

        completed = true;
        Destroy(SceneObject);
    }

    // The step is reported once, when the move is first made; every other copy of the tutorial only goes.
    private void ReportFirstMove(ref bool mark)
    {
        // The mark is passed by reference, so setting it changes the shared marks; one already set
        // from collected hints also keeps the step from being reported.
        if (mark)
        {
            return;
        }

        mark = true;
        AnalyticsHelperEvents.OnFTUEStepComplete(tutorialType switch
        {
            TutorialType.TouchHotspot => FTUESTEPS.FIRST_HOTSPOT,
            TutorialType.TouchPhrase => FTUESTEPS.FIRST_TEXTHOTSPOT,
            _ => FTUESTEPS.FIRST_DRAGDIALOG,
        });
    }
}
