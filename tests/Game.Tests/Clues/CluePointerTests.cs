/*
 * Follows a clue word through both halves of its way in a ClueTestScene: from a hint spot into the
 * saved slots and the counter, and from a panel slot onto a blank. Saving and counting are
 * separate steps, since the slots are written at the click while the counter waits for the flying
 * label to land.
 */
using Engine;
using Engine.UI;

/// <summary>Clue words collected and placed through the real pointer, from a hint spot to the counter and from the panel to a blank.</summary>
public sealed class CluePointerTests
{
    [Fact]
    public void Three_words_of_one_hint_spot_fly_to_the_button_and_the_counter_reaches_3()
    {
        using var scene = new ClueTestScene(totalHints: 20);
        var dialog = scene.Dt.AddPanel(width: 900, height: 200);
        dialog.SetText("The clerk kept [hint=hint_ada,extrahint=hint_ledger,extrahint=hint_lamp,text=the night book] by the door.", false);
        scene.Dt.Step(2);
        var arrived = new List<string>();
        Action<HintFoundEvent> record = found => arrived.Add(found.Data);
        EventHandler.Instance().SubscribeTo(record);

        scene.Host.Click(dialog.hintReferences.Single().SceneObject);
        scene.Dt.Step();
        // The words are stored at once, yet the counter still reads 0 and no HintFoundEvent has
        // come, because the labels are still on their way.
        Assert.Equal(["hint_ada", "hint_ledger", "hint_lamp"], scene.SavedSlots().Take(3));
        Assert.Equal("0 <sub>/ 20</sub>", scene.Button.collectedHintsNumber!.Value);
        Assert.Empty(arrived);

        scene.Host.AdvanceSeconds(1.5f);
        EventHandler.Instance().UnsubscribeFrom(record);

        Assert.Equal(["hint_ada", "hint_ledger", "hint_lamp"], arrived);
        Assert.Equal("3 <sub>/ 20</sub>", scene.Button.collectedHintsNumber.Value);
        Assert.DoesNotContain(scene.Flights.pooledHintObjectsForAnimation, label => label.SceneObject.ActiveSelf);
        Assert.True(scene.Button.unseenTinter!.ActiveSelf);
    }

    [Fact]
    public void A_word_dragged_from_the_panel_onto_a_blank_fills_it_and_the_panel_keeps_its_slot()
    {
        using var scene = new ClueTestScene(totalHints: 20);
        scene.SetSlots("hint_ada", "hint_ledger", "hint_bob");
        var blank = scene.AddBlank(HintTypes.Name);
        scene.Panel.Show(blank.GetPanel(), blank, _ => { });
        scene.Host.AdvanceSeconds(0.4f);
        var word = scene.Shown[2];
        // The blank takes names only, so the noun in slot 1 is left out and the other words keep
        // their slot numbers.
        Assert.Equal([0, 2], scene.Shown.Keys.Order());

        var from = scene.Host.ScreenPointOf(word.SceneObject);
        // A dragged label sits away from the pointer by fatFingerOffset, scaled with the canvas,
        // so the pointer must stop short by that much for the label to meet the blank.
        var to = scene.Host.ScreenPointOf(blank.SceneObject) - (word.fatFingerOffset * scene.Dt.Canvas.ScaleFactor);
        scene.Drag(from, to);
        scene.Dt.Step();

        var filled = blank.GetPanel()!.dropInLabelRefences.Single();
        Assert.Equal("hint_bob", filled.textKey);
        Assert.Equal([("ThinkingElement_Test", "blank", "hint_bob", true)], scene.Dt.Checker.Reports);
        Assert.Equal(["hint_ada", "hint_ledger", "hint_bob"], scene.SavedSlots().Take(3));
        Assert.Equal("hint_bob", scene.Shown[2].textKey);
        Assert.DoesNotContain(scene.DragLayer.Children, child => child.ActiveSelf);
    }
}
