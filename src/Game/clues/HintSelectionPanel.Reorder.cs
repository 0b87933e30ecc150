using Engine;
using Engine.UI;

public sealed partial class HintSelectionPanel
{
    /// <summary>
    /// A tapped clue label: with no page focused, the first tap picks a slot and the second swaps the two and
    /// saves the order; with a page focused, the word goes to the selected blank through the page.
    /// </summary>
    public void OnSelectionChangeInPanel(DTDropinLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (CanReorder())
        {
            if (label is DTDropInLabelHintSelection clue)
            {
                PickOrSwap(clue);
            }

            return;
        }

        if (activeDtPanel && currentlySelected)
        {
            activeDtPanel!.SetSelectedDropInLabel(currentlySelected);
        }

        if (!currentlySelected)
        {
            return;
        }

        // The page may open the panel again for its next blank; when it does not, the marks follow the word
        // now in the blank, and the word it replaced is no longer marked.
        int showsBefore = shows;
        string tapped = label.textKey;
        onSelectionChange?.Invoke(label);
        if (shows == showsBefore && isShowing)
        {
            MarkWord(currentlySelected ? currentlySelected!.textKey : tapped);
        }
    }

    private void PickOrSwap(DTDropInLabelHintSelection clue)
    {
        if (selectedSlotIdxForReOrder < 0)
        {
            clue.SetSelected(true);
            selectedSlotIdxForReOrder = clue.GetSaveSlotIndex();
            return;
        }

        int picked = selectedSlotIdxForReOrder;
        selectedSlotIdxForReOrder = -1;
        var slots = Slots;
        if (picked < slots.Length)
        {
            clue.SetTextKey(GameGlobals.stringTableHints, slots[picked] ?? string.Empty, DTDropinLabel.USE_CURRENT_SIZE_TRUE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        }

        SwitchHints(clue.GetSaveSlotIndex(), picked);
        CreateOnGridLayout();
    }

    /// <summary>Two clue labels swapped by a drop: the slots follow and are saved.</summary>
    private void OnSwitchLabels(DTDropInLabelHintSelection first, DTDropInLabelHintSelection second) =>
        SwitchHints(first.GetSaveSlotIndex(), second.GetSaveSlotIndex());

    /// <summary>The dragged label leaves the grid, which shows its slot empty until the drag ends.</summary>
    private void OnStartDragLabel(DTDragComponent drag, PointerEventData eventData)
    {
        draggedLabel = drag.GetComponent<DTDropInLabelHintSelection>();
        indexBeingDragged = draggedLabel ? draggedLabel!.GetSaveSlotIndex() : -1;
        CreateOnGridLayout();
    }

    /// <summary>
    /// The drag is over: the grid is built again. The drag layer removes the dragged label itself; without a
    /// drag layer it goes back to the pool here, as it is no longer one of the grid's labels.
    /// </summary>
    private void OnEndDragLabel(DTDragComponent drag, PointerEventData eventData)
    {
        var dragged = draggedLabel;
        draggedLabel = null;
        indexBeingDragged = -1;
        if (dragged && dragTransform is null)
        {
            LabelPool.Return(dragged!);
        }

        CreateOnGridLayout();
    }

    /// <summary>A clue word dropped on a tab moves into the first free slot of that page; a full page changes nothing.</summary>
    private void OnTabDrop(HintPanelOnTabDropEvent message)
    {
        var drop = message.Data;
        Log.Debug(Format("OnTabDrop: pageidx {0} slotidx {1} textkey {2}", drop.pageIdx, drop.slotIdx, drop.textKey));
        int free = FindFreeSlotIdxForPage(drop.pageIdx);
        if (free < 0)
        {
            return;
        }

        SwitchHints(drop.slotIdx, free);
        Log.Debug(Format("OnTabDrop: moved slot {0} to free slot {1} of page {2}", drop.slotIdx, free, drop.pageIdx));
        CreateOnGridLayout();
    }

    private void SwitchHints(int firstSlot, int secondSlot)
    {
        if (scenarioData is null || PlayerProfileController.Instance is not { } profile)
        {
            Log.Error(Format("HintSelectionPanel: no scenario or player profile; clue slots {0} and {1} are not switched", firstSlot, secondSlot));
            return;
        }

        profile.SwitchHints(scenarioData, firstSlot, secondSlot);
    }
}
