/*
 * Checks how HintSelectionPanel maps the saved clue slots to pages of labels and how taps and
 * drags change those slots. Show with a blank filters the words by type and passes taps to the
 * callback; Show with nulls lists the slots as they are and lets the player re-order them. The
 * tests set the slots first, then show the panel, act on it, and compare both the shown labels and
 * the saved slots. Pointer tests that drag let the slide-in finish before reading screen
 * positions, since those move with the panel.
 */
using Engine;
using Engine.UI;

/// <summary>The clue panel's pages, filtering and re-ordering, through its calls and the real pointer.</summary>
public sealed class HintSelectionPanelTests
{
    /// <summary>
    /// Each row has two cells, and the page count is rounded up: 4 rows give 8 cells, so 10 words
    /// need 2 pages while 8 words fit on one and hide the tabs. With 5 rows there are 10 cells, and
    /// 66 words need 7 pages.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 8, 2, true)]
    [InlineData(4, 8, 8, 1, false)]
    [InlineData(5, 66, 10, 7, true)]
    public void Page_size_comes_from_the_grid_and_the_page_count_from_the_scenario_clue_words(int rows, int totalHints, int cells, int pages, bool tabsShown)
    {
        using var scene = new ClueTestScene(rows, totalHints);
        scene.Panel.Show(null, null, null);
        Assert.Equal(cells, scene.Panel.GetTotalCellsForPage());
        Assert.Equal(pages, scene.Panel.GetTotalPagesRequired());
        Assert.Equal(cells * pages, scene.Panel.MaxCellsForAllPages());
        Assert.Equal(tabsShown, scene.Panel.bottomTabsRoot!.ActiveSelf);
        Assert.Equal(pages, scene.Panel.tabs.Count(tab => tab.SceneObject.ActiveSelf));
        // A single page yields only the tab text "1", so "2" is appended to let one expected list
        // serve all the cases.
        Assert.Equal(["1", "2"], scene.Panel.tabs.Take(Math.Min(pages, 2)).Select(tab => tab.pageNumber!.Value).Concat(pages == 1 ? ["2"] : []));
    }

    [Fact]
    public void Without_a_blank_every_slot_of_the_pages_is_shown_empty_ones_included()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 10);
        scene.SetSlots("hint_ada", null, "hint_lamp");
        scene.Panel.Show(null, null, null);
        // Ten words need two pages of 8, so 16 slots are listed, while labels exist only for the 8
        // of the current page.
        Assert.Equal(Enumerable.Range(0, 16), scene.Panel.GetFilteredHints().Select(slot => slot.slotIdx));
        Assert.Equal(["hint_ada", "", "hint_lamp", "", "", "", "", ""], scene.Panel.GetDropinLabelReferences().Select(label => label.textKey));
        Assert.False(scene.Panel.noHintsFound!.ActiveSelf);
    }

    /// <summary>
    /// Names lie in slots 0 and 4 and nouns in 1 and 3, so a blank for both shows all four. Slot 2
    /// is empty, and hint_unknown in slot 5 has no type in ClueTypes, so neither is ever expected.
    /// No verb was stored, which brings up the "no hints found" notice.
    /// </summary>
    [Theory]
    [InlineData(HintTypes.Name, new[] { 0, 4 })]
    [InlineData(HintTypes.Noun, new[] { 1, 3 })]
    [InlineData(HintTypes.Name_Noun, new[] { 0, 1, 3, 4 })]
    [InlineData(HintTypes.Verb, new int[0])]
    public void A_selected_blank_shows_only_the_words_whose_clue_type_bits_lie_inside_its_allowed_bits(HintTypes allowed, int[] slots)
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_ledger", "", "hint_lamp", "hint_bob", "hint_unknown");
        var blank = scene.AddBlank(allowed);
        scene.Panel.Show(blank.GetPanel(), blank, _ => { });
        Assert.Equal(slots, scene.Panel.GetFilteredHints().Select(slot => slot.slotIdx));
        Assert.Equal(slots, scene.Panel.GetDropinLabelReferences().Select(label => label.GetSaveSlotIndex()));
        Assert.Equal(slots.Length == 0, scene.Panel.noHintsFound!.ActiveSelf);
    }

    [Fact]
    public void The_filtered_view_starts_on_page_0_and_closing_it_returns_to_the_page_shown_before()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_ledger");
        scene.Panel.Show(null, null, null);
        EventHandler.Instance().Publish(new HintPanelPageChangedEvent(2));
        Assert.Equal(2, scene.Panel.currentPageIndex);

        var blank = scene.AddBlank(HintTypes.Name);
        scene.Panel.Show(blank.GetPanel(), blank, _ => { });
        Assert.Equal(0, scene.Panel.currentPageIndex);
        // Showing the filtered view a second time must not replace the remembered page 2 with the
        // filtered page 0.
        scene.Panel.Show(blank.GetPanel(), blank, _ => { });
        // While filtered there is no fixed number of cells, so the call returns 0 and logs an
        // error. TakeErrors fetches that expected error from the host.
        using (var log = Log.Capture())
        {
            Assert.Equal(0, scene.Panel.MaxCellsForAllPages());
            Assert.Contains(scene.Host.TakeErrors(), error => error.Contains("MaxCellsForAllPages should not be called when the selection is filtered for a specific label type", StringComparison.Ordinal));
        }

        scene.Panel.Hide();
        scene.Panel.Show(null, null, null);
        Assert.Equal(2, scene.Panel.currentPageIndex);
        // Page 2 with 8 cells a page begins at slot 2 * 8 = 16.
        Assert.Equal(16, scene.Panel.GetDropinLabelReferences()[0].GetSaveSlotIndex());
    }

    [Fact]
    public void Tapping_two_slots_with_no_page_focused_swaps_their_words_and_saves_the_layout()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_bob", "hint_ledger", "hint_lamp", "", "", "", "hint_clock");
        scene.Panel.Show(null, null, null);
        scene.Dt.Step();

        // The first tap only marks slot 3 and highlights it; the second tap on another slot does
        // the swap.
        scene.Host.Click(scene.Shown[3].SceneObject);
        Assert.Equal(3, scene.Panel.selectedSlotIdxForReOrder);
        Assert.True(scene.Shown[3].selectedImage!.ActiveSelf);
        scene.Host.Click(scene.Shown[7].SceneObject);

        // -1 means that no slot is marked, so the next tap starts a new swap.
        Assert.Equal(-1, scene.Panel.selectedSlotIdxForReOrder);
        Assert.Equal("hint_clock", scene.SavedSlots()[3]);
        Assert.Equal("hint_lamp", scene.SavedSlots()[7]);
        Assert.Equal("hint_clock", scene.Shown[3].textKey);
        Assert.Equal("hint_lamp", scene.Shown[7].textKey);
    }

    [Fact]
    public void Tapping_a_word_with_a_page_focused_fills_the_selected_blank_through_the_page_instead()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_ledger", "hint_bob");
        var blank = scene.AddBlank(HintTypes.Name);
        var chosen = new List<string>();
        scene.Panel.Show(blank.GetPanel(), blank, label => chosen.Add(label.textKey));
        scene.Dt.Step();

        scene.Host.Click(scene.Shown[2].SceneObject);
        scene.Host.Click(scene.Shown[0].SceneObject);

        // Both taps reach the callback in order, and the second is not taken as a swap with the
        // first.
        Assert.Equal(["hint_bob", "hint_ada"], chosen);
        // The blank stays selected after a choice, which is why the second tap could still choose
        // a word for it.
        Assert.Same(blank, blank.GetPanel()!.GetSelectedDropInLabel());
        Assert.Equal(["hint_ada", "hint_ledger", "hint_bob"], scene.SavedSlots().Take(3));
    }

    [Fact]
    public void A_word_dropped_on_a_tab_moves_into_the_first_free_slot_of_that_page()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        // The second page covers slots 8 to 15. Slots 8 and 10 are taken, so the first free one is
        // 9, not the end of the page's words.
        scene.SetSlots("hint_ada", "hint_bob", "", "", "", "", "", "", "hint_ledger", "", "hint_lamp");
        scene.Panel.Show(null, null, null);
        scene.Host.AdvanceSeconds(0.5f);

        using var log = Log.Capture();
        // The pointer itself is aimed at the tab, without the fatFingerOffset correction that a
        // drop on a slot needs.
        scene.Drag(scene.Host.ScreenPointOf(scene.Shown[1].SceneObject), scene.Host.ScreenPointOf(scene.Panel.tabs[1].SceneObject));

        Assert.True(log.Contains(LogLevel.Debug, "OnTabDrop: pageidx 1 slotidx 1 textkey hint_bob"));
        var saved = scene.SavedSlots();
        Assert.Equal("", saved[1]);
        Assert.Equal("hint_bob", saved[9]);
        // The panel stays on the first page, where the slot the word left now shows empty.
        Assert.Equal(["hint_ada", ""], scene.Panel.GetDropinLabelReferences().Take(2).Select(label => label.textKey));
        Assert.Equal(8, scene.Panel.GetDropinLabelReferences().Count);
        Assert.Equal(-1, scene.Panel.indexBeingDragged);
    }

    [Fact]
    public void A_word_dragged_onto_another_slot_swaps_the_two_and_saves_the_layout_while_its_own_slot_shows_empty_during_the_drag()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_bob", "", "hint_lamp");
        scene.Panel.Show(null, null, null);
        scene.Host.AdvanceSeconds(0.5f);
        // The label is kept in a variable because, once the drag begins, Shown[0] gives a
        // different label that stands in the emptied slot.
        var dragged = scene.Shown[0];
        var from = scene.Host.ScreenPointOf(dragged.SceneObject);
        var to = scene.Host.ScreenPointOf(scene.Shown[3].SceneObject) - (dragged.fatFingerOffset * scene.Dt.Canvas.ScaleFactor);

        scene.Host.Press(from);
        scene.Host.MovePointer(Vector2.Lerp(from, to, 0.5f));
        Assert.Equal(0, scene.Panel.indexBeingDragged);
        Assert.Equal("", scene.Shown[0].textKey);
        Assert.True(scene.Shown[0].IsOccupied);
        Assert.Same(scene.DragLayer, dragged.SceneObject.Parent);
        scene.Host.MovePointer(to);
        scene.Host.MovePointer(to + new Vector2(1, 0));
        scene.Host.Release();
        scene.Dt.Step();

        Assert.Equal(["hint_lamp", "hint_bob", "", "hint_ada"], scene.SavedSlots().Take(4));
        Assert.Equal(["hint_lamp", "hint_bob", "", "hint_ada"], scene.Panel.GetDropinLabelReferences().Take(4).Select(label => label.textKey));
        Assert.False(scene.Panel.GetDropinLabelReferences()[0].IsOccupied);
    }

    [Fact]
    public void A_word_dropped_on_the_tab_of_a_full_page_changes_nothing()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 10);
        // The first eight words fill page 0 completely, and the ninth lies alone in slot 8 on the
        // second page.
        string[] words = ["hint_ada", "hint_bob", "hint_ledger", "hint_lamp", "hint_clock", "hint_run", "hint_x1", "hint_x2", "hint_x3"];
        scene.SetSlots(words);
        scene.Panel.Show(null, null, null);
        scene.Host.AdvanceSeconds(0.5f);
        // Slot 8 has a label only while its page is shown, so the page is changed before the drag.
        EventHandler.Instance().Publish(new HintPanelPageChangedEvent(1));
        scene.Dt.Step();

        using var log = Log.Capture();
        scene.Drag(scene.Host.ScreenPointOf(scene.Shown[8].SceneObject), scene.Host.ScreenPointOf(scene.Panel.tabs[0].SceneObject));

        Assert.True(log.Contains(LogLevel.Debug, "OnTabDrop: pageidx 0 slotidx 8 textkey hint_x3"));
        // The drop is noticed, as the message above shows, but no "moved" message may follow it.
        Assert.DoesNotContain(log.Messages(LogLevel.Debug), line => line.StartsWith("OnTabDrop: moved", StringComparison.Ordinal));
        Assert.Equal(words.Take(8), scene.SavedSlots().Take(8));
    }

    [Fact]
    public void A_word_held_over_a_tab_for_half_a_second_switches_to_its_page()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada");
        scene.Panel.Show(null, null, null);
        scene.Host.AdvanceSeconds(0.5f);
        var from = scene.Host.ScreenPointOf(scene.Shown[0].SceneObject);
        var tab = scene.Host.ScreenPointOf(scene.Panel.tabs[2].SceneObject);
        scene.Host.Press(from);
        // Moving in ten steps gives the drag a path to follow before the pointer comes to rest on
        // the tab.
        for (int i = 1; i <= 10; i++)
        {
            scene.Host.MovePointer(Vector2.Lerp(from, tab, i / 10f));
        }

        // After 0.3 seconds the page must not have changed; another 0.3 brings the hold to 0.6,
        // past the half second.
        scene.Host.AdvanceSeconds(0.3f);
        Assert.Equal(0, scene.Panel.currentPageIndex);
        scene.Host.AdvanceSeconds(0.3f);
        Assert.Equal(2, scene.Panel.currentPageIndex);
        Assert.True(scene.Panel.tabs[2].isSelected);
        // The drag is ended before the scene is disposed, so the word is not left in the air.
        scene.Host.Release();
        scene.Dt.Step();
    }

    [Fact]
    public void Emptying_a_blank_elsewhere_removes_the_highlight_of_its_word()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_bob");
        // The blank already holds hint_ada, so the panel highlights slot 0 as soon as it is shown.
        var blank = scene.AddBlank(HintTypes.Name, "hint_ada");
        scene.Panel.Show(blank.GetPanel(), blank, _ => { });
        Assert.True(scene.Shown[0].selectedImage!.ActiveSelf);
        Assert.False(scene.Shown[1].selectedImage!.ActiveSelf);

        // The blank is cleared directly and not through the panel, so the panel has to learn of it
        // by itself.
        blank.ClearLabel(null);

        Assert.False(scene.Shown[0].selectedImage!.ActiveSelf);
    }

    [Fact]
    public void Hiding_slides_out_and_gives_every_label_back_to_the_pool()
    {
        using var scene = new ClueTestScene(gridRows: 4, totalHints: 20);
        scene.SetSlots("hint_ada", "hint_bob");
        scene.Panel.Show(null, null, null);
        // 0.4 seconds is enough for the slide to reach its end, so the pivot can be compared
        // exactly.
        scene.Host.AdvanceSeconds(0.4f);
        Assert.Equal(HintSelectionPanel.SHOWN_PIVOT_X, scene.Panel.transformToAnimate!.Pivot.X);

        scene.Panel.Hide();
        scene.Host.AdvanceSeconds(0.4f);

        Assert.Equal(HintSelectionPanel.HIDDEN_PIVOT_X, scene.Panel.transformToAnimate.Pivot.X);
        Assert.Empty(scene.Panel.GetDropinLabelReferences());
        // Labels given back may stay under the grid, but none of them may still be active.
        Assert.DoesNotContain(scene.Panel.gridLayout!.SceneObject.Children, child => child.ActiveSelf);
    }
}
