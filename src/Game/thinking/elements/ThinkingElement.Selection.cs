using Engine;

public sealed partial class ThinkingElement
{
    /// <summary>
    /// A blank of the page was pressed: it becomes the selected blank (not on a page that only orders its
    /// cards, nor on a page not discovered yet), a page on the desk is focused, and the clue panel opens for
    /// the blank while the other focused pages step back.
    /// </summary>
    public void OnDropInLabelPress(DTDropinLabel pressedDropInLabel)
    {
        ArgumentNullException.ThrowIfNull(pressedDropInLabel);
        Log.Debug("____OnPress");
        if (!IsDiscovered)
        {
            return;
        }

        thinkingController?.ClearCurrentlySelected();
        if (thinkingElementType == PostcardType.CardGame_JustOrder)
        {
            return;
        }

        thinkingController?.SetCurrentlySelected(pressedDropInLabel);
        pressedDropInLabel.SetSelected(true);
        if (!IsFocussedElement())
        {
            // Focusing opens the clue panel for the selected blank; the other focused pages step back below.
            thinkingController?.FocusPage(this);
            if (!IsFocussedElement())
            {
                return;
            }
        }

        onDtDropInLabelPress?.Invoke(pressedDropInLabel);
        foreach (var other in thinkingController?.GetFoccusedThinkingElements() ?? [])
        {
            if (other != this)
            {
                other.OnPanelZoomOut();
            }
        }

        if (IsAlive(ScenarioController.Instance))
        {
            ScenarioController.Instance.ShowHintSelectionPanel(dtPanel, isAllSolutionsCorrect ? null : pressedDropInLabel, OnNewSelectionFromHintPanel);
        }

        UpdateElementPosition();
    }

    /// <summary>
    /// A pre-placed blank was pressed. Cards are also put in order by presses, for the keys and a pad, which
    /// cannot drag, and for a player who would rather not hold a drag: a card pressed is picked up, a second
    /// card of the page pressed takes its place. Then the press goes on as any blank's.
    /// </summary>
    public void OnPrePlacedLabelPress(DTDropinLabel pressed)
    {
        ArgumentNullException.ThrowIfNull(pressed);
        var picked = IsAlive(pickedCard) ? pickedCard : null;
        pickedCard?.SetPreSelected(false);
        pickedCard = null;
        bool pickable = IsDiscovered && !isAllSolutionsCorrect && pressed.textKey.Length > 0
            && thinkingElementType is PostcardType.CardGame or PostcardType.CardGame_JustOrder;
        if (pickable && picked is not null && picked != pressed && picked.textKey.Length > 0)
        {
            picked.SwapWith(pressed);
            return;
        }

        if (pickable && picked != pressed)
        {
            pickedCard = pressed;
            pressed.SetPreSelected(true);
        }

        OnDropInLabelPress(pressed);
    }

    /// <summary>The page's paper was tapped: a page on the desk is focused; a focused one stays as it is.</summary>
    public void OnPagePress()
    {
        if (!IsFocussedElement())
        {
            thinkingController?.FocusPage(this);
        }
    }

    /// <summary>
    /// A clue word was tapped in the clue panel: it fills the selected blank when its type fits, the selection
    /// moves on to the next blank and the clue panel opens for that one.
    /// </summary>
    public void OnNewSelectionFromHintPanel(DTDropinLabel clueLabel)
    {
        ArgumentNullException.ThrowIfNull(clueLabel);
        var target = thinkingController?.GetCurrentlySelectedDropInLabel();
        if (!IsAlive(target) || (clueLabel.hintType & ~target.GetAllowedHintTypes()) != 0)
        {
            return;
        }

        var next = isAllSolutionsCorrect ? null : NextBlankAfter(target);
        if (next is not null)
        {
            target.SetSelected(false);
            next.SetSelected(true);
            thinkingController?.SetCurrentlySelected(next);
        }

        string word = clueLabel.textKey;
        target.SetTextKey(GameGlobals.stringTableHints, word, false, true);
        if (thinkingElementType == PostcardType.CardGame)
        {
            SceneObject.GetComponentInChildren<MiniCardGame>(includeInactive: true)?.HandleCardPlaced(target, clueLabel);
        }

        target.isSolved = true;
        if (IsAlive(SolutionController.Instance))
        {
            SolutionController.Instance.HandleSolution(thinkingElementType, thinkingElementName, target.GetPuzzleId(), word, false);
        }

        var toPress = next;
        if (target.GetPanel() is { } panel)
        {
            panel.SetText(panel.GetRawText(), false);
            toPress = panel.GetSelectedDropInLabel();
        }

        if (IsAlive(toPress) && !isAllSolutionsCorrect)
        {
            OnDropInLabelPress(toPress);
        }
    }

    // The navigation order of the blanks is their reading order: the next one, or none after the last.
    private DTDropinLabel? NextBlankAfter(DTDropinLabel target)
    {
        var blanks = Blanks();
        int index = blanks.IndexOf(target);
        return index >= 0 && index + 1 < blanks.Count ? blanks[index + 1] : null;
    }
}
