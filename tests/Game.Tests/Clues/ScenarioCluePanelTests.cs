/*
 * Plays the clue panel end to end in a scenario scene: clicks go through the test host, and
 * simulated time is advanced so that flights, fades and focus changes can finish before anything
 * is asserted. Both tests first open the note from its hotspot and tap its clue words, since the
 * panel offers only what has been collected. One then follows the button's counter, the unseen
 * mark and the opening and closing of the panel; the other fills a blank on the desk from the
 * panel. Each test gets its own test bed, disposed after it.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scenario;

/// <summary>The clue panel and its button in a scenario scene built from its folder, played with the real pointer.</summary>
public sealed class ScenarioCluePanelTests : IDisposable
{
    private readonly ScenarioTestBed game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Clue_words_of_a_dialog_fly_to_the_clue_button_which_counts_them_and_opens_the_panel_that_the_dimming_closes()
    {
        var panel = Assert.IsType<HintSelectionPanel>(game.Controller.hintSelectionPanel);
        var button = SceneObject.FindObjectOfType<OpenHintSelectionPanelButton>()!;
        int total = game.Scenario.totalHints;
        int before = game.SavedSlots.Count(slot => slot.Length > 0);
        // The label shows the number of non-empty saved slots before the total, so the test
        // recounts the slots and does not assume a fresh profile starts at zero.
        Assert.Equal($"{before} <sub>/ {total}</sub>", button.collectedHintsNumber!.Value);

        game.Click("hs_note");
        foreach (var clue in game.Dialog("dlg_note").GetHints().ToList())
        {
            game.Host.Click(clue.touchArea!.SceneObject);
        }

        game.Host.AdvanceSeconds(1.5);
        int after = game.SavedSlots.Count(slot => slot.Length > 0);
        Assert.True(after > before);
        Assert.Equal($"{after} <sub>/ {total}</sub>", button.collectedHintsNumber.Value);
        Assert.True(button.unseenTinter!.ActiveSelf);
        game.CloseDialog();

        game.Host.Click(button.SceneObject);
        game.Host.AdvanceSeconds(0.5);
        Assert.True(panel.isShowing);
        Assert.True(game.Controller.fadedBackground!.ActiveSelf);
        Assert.False(button.unseenTinter.ActiveSelf);
        // Labels must match the saved slots position by position, so a reordered panel fails even
        // with the right words in it.
        Assert.Equal(game.SavedSlots.Take(panel.GetDropinLabelReferences().Count), panel.GetDropinLabelReferences().Select(label => label.textKey));
        Assert.Same(game.Controller.GetDragTransform()!.SceneObject, panel.dragTransform);

        game.Host.Click(new Vector2(200, Screen.Height - 200));
        game.Host.AdvanceSeconds(0.5);
        Assert.False(panel.isShowing);
        Assert.False(game.Controller.fadedBackground.ActiveSelf);
        Assert.Empty(game.Host.TakeErrors());
    }

    [Fact]
    public void A_blank_tapped_on_the_desk_focuses_its_page_and_a_word_replaced_by_a_tap_is_no_longer_marked_in_the_panel()
    {
        using var log = Log.Capture();
        var panel = Assert.IsType<HintSelectionPanel>(game.Controller.hintSelectionPanel);
        game.Click("hs_note");
        // ToList takes a copy first, because the taps act on the same dialog the words come from.
        foreach (var clue in game.Dialog("dlg_note").GetHints().ToList())
        {
            game.Host.Click(clue.touchArea!.SceneObject);
        }

        game.Host.AdvanceSeconds(1.5);
        game.CloseDialog();
        game.Controller.ShowHideThinkingPanel();
        game.Host.AdvanceSeconds(1);
        var page = ((ThinkingController)game.Controller.thinkingController!).thinkingElements.Single();
        Assert.False(page.IsFocussedElement());

        // The page's only blank, so no next blank takes the selection after a word goes in.
        game.Host.Click(page.Blanks().Single().SceneObject);
        game.Host.AdvanceSeconds(1);
        Assert.True(page.IsFocussedElement());
        Assert.True(panel.isShowing);
        // Assert.Subset takes the larger set first: both words must be among the panel's labels,
        // which may hold others too.
        Assert.Subset(panel.GetDropinLabelReferences().Select(label => label.textKey).ToHashSet(), new HashSet<string> { "hint_ink", "hint_lamp" });

        // The blank is not emptied between rounds, so hint_ink has to replace hint_lamp. The
        // selected labels are then exactly hint_ink, which proves the mark on hint_lamp was
        // removed.
        foreach (string word in new[] { "hint_lamp", "hint_ink" })
        {
            game.Host.Click(panel.GetDropinLabelReferences().Single(label => label.textKey == word).SceneObject);
            game.Host.AdvanceSeconds(1);

            Assert.Equal(word, page.Blanks().Single().textKey);
            Assert.Equal([word], panel.GetDropinLabelReferences().Where(label => label.selectedImage!.ActiveSelf).Select(label => label.textKey));
        }

        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
