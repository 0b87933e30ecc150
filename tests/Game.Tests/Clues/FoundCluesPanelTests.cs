/*
 * Builds a FoundCluesPanel by hand on the canvas of a ClueTestScene and takes it through start,
 * filling, a press and two toggles, with the panel and its button never both shown.
 */
using Engine;
using Engine.UI;

/// <summary>The simple panel of clue labels used for trying pages out.</summary>
public sealed class FoundCluesPanelTests
{
    [Fact]
    public void It_shows_at_start_lists_the_given_words_reports_presses_and_swaps_places_with_its_button()
    {
        using var scene = new ClueTestScene();
        var rect = UIObject.Create("FoundClues", scene.Dt.Canvas.RectTransform);
        rect.SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600, 300));
        var row = UIObject.Create("Row", rect.SceneObject).Stretch();
        row.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        var button = UIObject.Create("ShowClues", scene.Dt.Canvas.RectTransform).SceneObject;
        var panel = rect.SceneObject.AddComponent<FoundCluesPanel>();
        panel.dropInLabelPrefab = DTLabelPrefabs.HintSelectionLabel;
        panel.dtHintPanel = row.SceneObject.AddComponent<DTPanel>();
        panel.showClueButton = button;
        scene.Dt.Step(2);
        Assert.False(button.ActiveSelf);

        panel.CreateOnGridLayout(["Ada", "lamp"]);
        // The second call replaces the first list, so "Ada" must appear once and "lamp" not at
        // all.
        panel.CreateOnGridLayout(["Ada", "ledger"]);
        scene.Dt.Step(2);
        // Only active children count, which leaves out labels put aside when the list was
        // replaced.
        var labels = row.SceneObject.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<DTDropinLabel>()!).ToList();
        Assert.Equal(["Ada", "ledger"], labels.Select(label => label.GetSolutiontext()));

        var pressed = new List<string>();
        // Show hands over the callback that receives the pressed label, so it has to come before
        // the click.
        panel.Show(label => pressed.Add(label.GetSolutiontext()));
        scene.Host.Click(labels[1].SceneObject);
        Assert.Equal(["ledger"], pressed);

        panel.Toggle();
        Assert.False(rect.SceneObject.ActiveSelf);
        Assert.True(button.ActiveSelf);
        panel.Toggle();
        Assert.True(rect.SceneObject.ActiveSelf);
        Assert.False(button.ActiveSelf);
    }
}
