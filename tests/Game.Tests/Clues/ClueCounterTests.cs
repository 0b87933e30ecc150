/*
 * Checks the two displays of collected clue words in a ClueTestScene. For the open button, a test
 * fills the slots, publishes the event that announces the change and then reads the counter, the
 * ring, the colours or the unseen mark. The collected list is built separately and driven by
 * direct calls to UpdateHints or OnHintCollected, so no event is involved there.
 */
using Engine;
using Engine.UI;

/// <summary>The open button's counter and ring, and the list of collected clue words.</summary>
public sealed class ClueCounterTests
{
    [Fact]
    public void With_12_of_20_clue_words_the_counter_reads_12_of_20_and_the_ring_is_60_percent_filled()
    {
        using var scene = new ClueTestScene(totalHints: 20);
        scene.SetSlots(Enumerable.Range(0, 12).Select(i => "hint_w" + i).ToArray());
        EventHandler.Instance().Publish(new HintCounterUpdateEvent());
        // Gives the ring time to settle. The 0.6 expected below is not this time but the share
        // collected, 12 / 20.
        scene.Host.AdvanceSeconds(0.6f);

        var button = scene.Button;
        Assert.Equal("12 <sub>/ 20</sub>", button.collectedHintsNumber!.Value);
        Assert.Equal(0.6f, button.progressRing!.FillAmount, 3);
        Assert.Equal(button.defaultProgressColour, button.progressRing.Color);
        Assert.Equal(button.defaultProgressColour, button.collectedHintsNumber.Color);
        Assert.All(button.scenarioCompleteTintTargets, target => Assert.Equal(Color.White, target.Color));
    }

    [Fact]
    public void With_every_clue_word_collected_the_counter_ring_and_tint_targets_turn_to_the_complete_colour()
    {
        using var scene = new ClueTestScene(totalHints: 20);
        scene.SetSlots(Enumerable.Range(0, 20).Select(i => "hint_w" + i).ToArray());
        EventHandler.Instance().Publish(new HintCounterUpdateEvent());
        scene.Host.AdvanceSeconds(0.6f);

        var button = scene.Button;
        Assert.Equal("20 <sub>/ 20</sub>", button.collectedHintsNumber!.Value);
        Assert.Equal(1f, button.progressRing!.FillAmount, 3);
        Assert.Equal(button.completeProgressColour, button.progressRing.Color);
        Assert.Equal(button.completeProgressColour, button.collectedHintsNumber.Color);
        // The tint targets take the complete colour only with the last word. At 12 of 20 they are
        // still white, as the test above shows.
        Assert.All(button.scenarioCompleteTintTargets, target => Assert.Equal(button.completeProgressColour, target.Color));
    }

    [Fact]
    public void A_word_arriving_while_the_panel_is_closed_is_marked_unseen_until_the_button_is_pressed_and_opens_the_panel()
    {
        using var scene = new ClueTestScene(totalHints: 20);
        scene.SetSlots("hint_ada");
        // The event names the word, but the slot is filled first so that the counter, too, can
        // read 1 of 20.
        EventHandler.Instance().Publish(new HintFoundEvent("hint_ada"));
        Assert.True(scene.Button.unseenTinter!.ActiveSelf);
        Assert.Equal("1 <sub>/ 20</sub>", scene.Button.collectedHintsNumber!.Value);

        scene.Host.Click(scene.Button.SceneObject);

        Assert.False(scene.Button.unseenTinter.ActiveSelf);
        Assert.True(scene.Panel.isShowing);
        // The button works as a toggle: the first press opened the panel and cleared the mark, and
        // this one closes it again.
        scene.Host.Click(scene.Button.SceneObject);
        Assert.False(scene.Panel.isShowing);
    }

    [Fact]
    public void The_collected_list_shows_one_word_per_filled_slot_and_reads_20_of_20_in_the_all_collected_colour_with_the_check_mark()
    {
        using var scene = new ClueTestScene(totalHints: 20);
        var rect = UIObject.Create("Collected", scene.Dt.Canvas.RectTransform);
        rect.SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 900));
        var list = CluePrefabs.BuildCollectedHintsPanel(rect);
        // Gives the list its total of 20 from the scenario. The number of slots passed to
        // UpdateHints plays no part in it.
        list.Configure(scene.Scenario);

        // Empty and null slots are both passed over, so four slots give two words and "2/20".
        list.UpdateHints(["hint_ada", "", "hint_lamp", null]);
        scene.Dt.Step();
        Assert.Equal(["hint_ada", "hint_lamp"], Words(list));
        Assert.Equal("2/20", list.counter!.Value);
        Assert.Equal(list.normalTextColor, list.counter.Color);
        Assert.False(list.checkmark!.SceneObject.ActiveSelf);

        var all = Enumerable.Range(0, 20).Select(i => "hint_w" + i).ToArray();
        // The new words replace the earlier ones: 20 rows are expected and not 22.
        list.UpdateHints(all);
        scene.Dt.Step();
        Assert.Equal(20, Words(list).Count);
        Assert.Equal("20/20", list.counter.Value);
        Assert.Equal(list.allCollectedTextColor, list.counter.Color);
        Assert.True(list.checkmark.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_collected_list_of_no_scenario_counts_against_99()
    {
        using var scene = new ClueTestScene();
        var rect = UIObject.Create("Collected", scene.Dt.Canvas.RectTransform);
        var list = CluePrefabs.BuildCollectedHintsPanel(rect);
        scene.SetSlots("hint_ada");
        // Configure was not called and the scenario passed here is null, so the list has no total
        // to take and counts against 99.
        list.OnHintCollected(0, "hint_ada", null);
        Assert.Equal("1/99", list.counter!.Value);
        Assert.Equal(["hint_ada"], Words(list));
    }

    /// <summary>
    /// Reads the text keys and not the displayed words, in the holder's order. Inactive children
    /// are left out, so a hidden row does not count as a word.
    /// </summary>
    private static List<string> Words(CollectedHintsPanel list) =>
        list.holder!.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<DTDropinLabel>()!.textKey).ToList();
}
