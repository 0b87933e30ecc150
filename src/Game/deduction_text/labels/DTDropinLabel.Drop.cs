using Engine;
using Engine.UI;

public partial class DTDropinLabel
{
    /// <summary>
    /// Places the dragged word on the remembered target: clue-panel labels swap, a blank dropped on a blank
    /// swaps words, a clue word fills (or replaces the word of) a blank. Dropped nowhere, a blank is emptied.
    /// A blank's panel that changed is re-flowed from its raw text.
    /// </summary>
    private void OnEndDragLabel(DTDragComponent drag, PointerEventData eventData)
    {
        HideFloatingCopy();
        if (!allowDragOn)
        {
            SetGraphicHolderOffset(Vector2.Zero);
            return;
        }

        var target = cachedHoveredSlot ? cachedHoveredSlot : null;
        var changedPanels = new List<DTPanel>();
        if (target is not null && target.IsPreFilled)
        {
            SetGraphicHolderOffset(Vector2.Zero);
            ForgetHoveredSlot();
        }
        else if (IsInteractable)
        {
            if (target is not null)
            {
                DropOn(target, changedPanels);
                ForgetHoveredSlot();
            }
            else
            {
                DropNowhere();
            }

            SetGraphicHolderOffset(Vector2.Zero);
        }

        foreach (var panel in changedPanels.Distinct().Where(panel => panel))
        {
            panel.Reflow();
        }

        onEndDrag?.Invoke(drag, eventData);
    }

    private void DropOn(DTDropinLabel target, List<DTPanel> changedPanels)
    {
        var element = target.GetThinkingElement();
        if (contextType == ContTextType.HintSelectionPanel && target.contextType == ContTextType.HintSelectionPanel)
        {
            if (this is DTDropInLabelHintSelection dragged && target is DTDropInLabelHintSelection slot)
            {
                DTDropInLabelHintSelection.SwitchHintSelectionLabels(slot, dragged);
            }
            else
            {
                SwitchLabels(this, target, element);
            }
        }
        else if (!Fits(hintType, target.GetAllowedHintTypes()))
        {
            Log.Debug("Puzzle and hint types not match do not place hint onto puzzle label.");
        }
        else if (contextType == target.contextType)
        {
            if (textKey.Length > 0)
            {
                SwapInto(target, element, changedPanels);
            }
        }
        else if (contextType != ContTextType.PreSetCardGamePanel)
        {
            if (element?.ThinkingElementType == PostcardType.CardGame)
            {
                EventHandler.Instance().Publish(new CardGameCardPlaced(target, this));
            }

            if (element?.ThinkingElementType != PostcardType.CardGame_JustOrder)
            {
                target.SetTextKey(GameGlobals.stringTableHints, textKey, USE_CURRENT_SIZE_FALSE, SHOW_SOLUTION_TRUE);
                ReportSolution(target, element, textKey, canVibrate: true);
                AddPanel(changedPanels, target.parentDtPanel);
            }
        }
    }

    /// <summary>Exchanges this label's word or card with <paramref name="target"/>'s on the same page, as dropping it there does.</summary>
    public void SwapWith(DTDropinLabel target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var changedPanels = new List<DTPanel>();
        SwapInto(target, target.GetThinkingElement(), changedPanels);
        foreach (var panel in changedPanels.Distinct().Where(panel => panel))
        {
            panel.Reflow();
        }
    }

    private void SwapInto(DTDropinLabel target, IDTThinkingElement? element, List<DTPanel> changedPanels)
    {
        if (IsCardGame(element))
        {
            EventHandler.Instance().Publish(new CardGameCardSwitch(target, this));
        }

        SwitchLabels(this, target, element);
        AddPanel(changedPanels, parentDtPanel);
        AddPanel(changedPanels, target.parentDtPanel);
    }

    /// <summary>A blank (or a card of a card game) dropped nowhere is emptied; any other label just goes back.</summary>
    private void DropNowhere()
    {
        var element = GetThinkingElement();
        if (contextType == ContTextType.ThinkingPanel
            || (contextType == ContTextType.PreSetCardGamePanel && element?.ThinkingElementType == PostcardType.CardGame))
        {
            ClearLabel(element);
            EventHandler.Instance().Publish(new CardGameCardRemoved(puzzelId, textKey));
        }
        else
        {
            Log.Debug("Item not dropped in any slot, returning to origin.");
        }
    }

    /// <summary>Empties the slot (keeping its size), tells the clue panel the old word and reports the blank empty.</summary>
    public void ClearLabel(IDTThinkingElement? thinkingElement)
    {
        string oldKey = textKey;
        textKey = string.Empty;
        SetText(string.Empty, USE_CURRENT_SIZE_TRUE, SHOW_SOLUTION_FALSE);
        UpdateHintTypeBackground();
        EventHandler.Instance().Publish(new DTDropInLabelClearEvent(oldKey));
        ReportSolution(this, thinkingElement, string.Empty, canVibrate: false);
    }

    /// <summary>
    /// Swaps the words of two labels, reports both blanks and lays both out again. Each blank is reported
    /// under its own page (the two may lie on two focused pages); <paramref name="thinkingElement"/>, the
    /// target's page, stands in for a label that lies in no page.
    /// </summary>
    public static void SwitchLabels(DTDropinLabel first, DTDropinLabel second, IDTThinkingElement? thinkingElement)
    {
        SwitchLabels(first, second);
        ReportSolution(first, first.GetThinkingElement() ?? thinkingElement, first.textKey, canVibrate: false);
        ReportSolution(second, second.GetThinkingElement() ?? thinkingElement, second.textKey, canVibrate: false);
        first.StartSequence(first.Relayout());
        second.StartSequence(second.Relayout());
    }

    /// <summary>Swaps the words of two labels only.</summary>
    public static void SwitchLabels(DTDropinLabel first, DTDropinLabel second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        string firstKey = first.textKey;
        string secondKey = second.textKey;
        first.SetTextKey(GameGlobals.stringTableHints, secondKey, USE_CURRENT_SIZE_FALSE, secondKey.Length > 0);
        second.SetTextKey(GameGlobals.stringTableHints, firstKey, USE_CURRENT_SIZE_FALSE, firstKey.Length > 0);
    }

    /// <summary>The page this label lies in, or null.</summary>
    public IDTThinkingElement? GetThinkingElement() => SceneObject.GetComponentInParent<IDTThinkingElement>(includeInactive: true);

    /// <summary>Tells the solution checker that the blank now holds <paramref name="key"/>; nothing without a checker or page.</summary>
    private static void ReportSolution(DTDropinLabel label, IDTThinkingElement? element, string key, bool canVibrate)
    {
        if (element is not null && label.FindService<IDTSolutionChecker>() is { } checker)
        {
            checker.HandleSolution(element.ThinkingElementType, element.ThinkingElementName, label.puzzelId, key, canVibrate);
        }
    }

    private static bool IsCardGame(IDTThinkingElement? element) =>
        element?.ThinkingElementType is PostcardType.CardGame or PostcardType.CardGame_JustOrder;

    private static void AddPanel(List<DTPanel> panels, DTPanel? panel)
    {
        if (panel)
        {
            panels.Add(panel);
        }
    }

    /// <summary>The size fitter back on, the line laid out now, the drag start remembered; done a frame later.</summary>
    private IEnumerator<object?> Relayout()
    {
        if (contentSizeFitter is not null)
        {
            contentSizeFitter.Enabled = true;
        }

        DTTextLine.ForceRebuildLine(parentTextLine ? parentTextLine.SceneObject : SceneObject.Parent ?? SceneObject);
        dragComponent?.SaveInitPosition();
        yield return null;
    }
}
