using System.Globalization;
using Engine;
using Engine.UI;

public sealed partial class HintSelectionPanel
{
    /// <summary>Cells of one page: whole rows of cell height plus spacing times whole columns of cell width, computed once.</summary>
    public int GetTotalCellsForPage()
    {
        if (cachedTotalCellsForPage > 0 || gridLayout is null)
        {
            return Math.Max(cachedTotalCellsForPage, 0);
        }

        var size = gridLayout.SceneObject.GetRectTransform().Rect.Size;
        var cell = gridLayout.CellSize;
        int rows = cell.Y + gridLayout.Spacing.Y > 0 ? (int)MathF.Floor(size.Y / (cell.Y + gridLayout.Spacing.Y)) : 0;
        int cells = Math.Max(rows, 0) * GetColumnCount();

        // A grid not laid out yet has no size: its page size is taken once it has one.
        if (cells > 0)
        {
            cachedTotalCellsForPage = cells;
        }

        return cells;
    }

    /// <summary>Whole cell widths across the grid.</summary>
    public int GetColumnCount()
    {
        if (gridLayout is null || gridLayout.CellSize.X <= 0)
        {
            return 0;
        }

        return Math.Max((int)MathF.Floor(gridLayout.SceneObject.GetRectTransform().Rect.Width / gridLayout.CellSize.X), 0);
    }

    /// <summary>Pages for the filtered words while a blank is selected, else for all the scenario's clue words.</summary>
    public int GetTotalPagesRequired()
    {
        int cells = GetTotalCellsForPage();
        if (cells == 0)
        {
            return 0;
        }

        int count = IsFiltered ? GetFilteredHints().Count : scenarioData?.totalHints ?? 0;
        return (count + cells - 1) / cells;
    }

    /// <summary>Cells of all pages of the unfiltered view; 0 with an error while a blank is selected.</summary>
    public int MaxCellsForAllPages()
    {
        if (IsFiltered)
        {
            Log.Error("MaxCellsForAllPages should not be called when the selection is filtered for a specific label type");
            return 0;
        }

        return GetTotalCellsForPage() * GetTotalPagesRequired();
    }

    /// <summary>
    /// For a selected blank, the slots whose word has a clue type inside the blank's allowed types; without
    /// one, every slot on the pages of the scenario, empty ones included.
    /// </summary>
    public List<SlotHintData> GetFilteredHints()
    {
        filteredHints.Clear();
        var slots = Slots;
        if (IsFiltered)
        {
            var allowed = currentlySelected!.GetAllowedHintTypes();
            for (int i = 0; i < slots.Length; i++)
            {
                if (Fits(slots[i], allowed))
                {
                    filteredHints.Add(new SlotHintData(i, slots[i]));
                }
            }
        }
        else
        {
            int shown = Math.Min(MaxCellsForAllPages(), slots.Length);
            for (int i = 0; i < shown; i++)
            {
                filteredHints.Add(new SlotHintData(i, slots[i] ?? string.Empty));
            }
        }

        return filteredHints;
    }

    /// <summary>The filtered slots of page <paramref name="page"/>; none beyond the last page.</summary>
    public List<SlotHintData> GetHintsForPageIdx(int page)
    {
        int cells = GetTotalCellsForPage();
        var filtered = GetFilteredHints();
        return page < 0 ? [] : filtered.Skip(page * cells).Take(cells).ToList();
    }

    /// <summary>The first slot of page <paramref name="page"/> without a word; -1 when the page is full.</summary>
    public int FindFreeSlotIdxForPage(int page) =>
        GetHintsForPageIdx(page).FirstOrDefault(slot => string.IsNullOrEmpty(slot.textKey))?.slotIdx ?? -1;

    /// <summary>
    /// Shows the current page: every label but the dragged one goes back to the pool, and each slot of the page
    /// gets a clue label from it (the dragged slot shown empty and occupied, the selected blank's word selected).
    /// </summary>
    public void CreateOnGridLayout()
    {
        string selectedWord = SelectedWord;
        ReturnLabels();
        hintsForCurrentPage = GetHintsForPageIdx(currentPageIndex);
        var grid = gridLayout ? gridLayout!.SceneObject : SceneObject;
        foreach (var slot in hintsForCurrentPage)
        {
            if (LabelPool.Get(grid) is not { } label)
            {
                continue;
            }

            bool dragged = slot.slotIdx == indexBeingDragged;
            label.SceneObject.SetAsLastSibling();
            label.SetContextType(ContTextType.HintSelectionPanel);
            label.Configure(OnSelectionChangeInPanel, null, null);
            label.SetTextKey(GameGlobals.stringTableHints, dragged ? string.Empty : slot.textKey, DTDropinLabel.USE_CURRENT_SIZE_TRUE, DTDropinLabel.SHOW_SOLUTION_TRUE);
            label.SetSaveSlotIndex(slot.slotIdx);
            label.CanBeReplaced(true);
            label.SetSelected(selectedWord.Length > 0 && selectedWord == slot.textKey);
            label.SetOccupied(dragged);
            label.RegisterSwitchAction(OnSwitchLabels);
            label.ConfigureDragEvents(OnStartDragLabel, OnEndDragLabel, null, dragTransform);
            dropinLabelReferences.Add(label);
        }

        noHintsFound?.SetActive(hintsForCurrentPage.Count == 0);
        HintPanelNavigation.Configure(dropinLabelReferences, bottomTabsRoot is { ActiveSelf: true } ? tabs.Where(tab => tab.SceneObject.ActiveSelf).ToList() : [], GetColumnCount());
        Canvas.ForceUpdateCanvases();
    }

    /// <summary>The tab row shows only with more than one page; each shown tab its number, the current one selected.</summary>
    public void UpdatePageTabs()
    {
        int pages = GetTotalPagesRequired();
        bottomTabsRoot?.SetActive(pages > 1);
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].SceneObject.SetActive(i < pages);
            tabs[i].Configure(i, currentPageIndex);
        }
    }

    /// <summary>A word fits a blank when it has a clue type and none of its bits lies outside the allowed ones.</summary>
    private static bool Fits(string? textKey, HintTypes allowed)
    {
        if (string.IsNullOrEmpty(textKey) || !GameDataLoader.data)
        {
            return false;
        }

        var type = GameDataLoader.data!.GetHintTypeForString(textKey);
        return type != HintTypes.None && (type & ~allowed) == 0;
    }

    /// <summary>Every shown label but the dragged one back to the pool; the list is emptied.</summary>
    private void ReturnLabels()
    {
        foreach (var label in dropinLabelReferences)
        {
            if (label && label != draggedLabel)
            {
                LabelPool.Return(label);
            }
        }

        dropinLabelReferences.Clear();
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
