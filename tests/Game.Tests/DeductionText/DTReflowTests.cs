using Engine;
using Engine.UI;

/// <summary>A blank that takes a word longer than itself: the page re-flows and every word stays on it.</summary>
public sealed class DTReflowTests : IDisposable
{
    private const string Page = "Ada kept the shop and the [labelid=noun] by the door all day, and wound every clock in it.";

    private readonly DTTestScene scene = new(
        new Dictionary<string, HintTypes> { ["hint_long"] = HintTypes.Noun },
        new Dictionary<string, string>
        {
            ["Hints"] = "key,en\nhint_long,grandfather clock in the hall\n",
            ["Pages"] = "key,en\nT,\"" + Page + "\"\n",
        });

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_long_word_dropped_into_a_blank_re_flows_the_page_and_no_word_runs_past_its_edge(float pageScale)
    {
        scene.Checker.Accept("noun", HintTypes.Noun);
        var panel = scene.AddPanel<DTLocalizedPanel>(width: 700, height: 400, setUpPage: page => page.GetRectTransform().LocalScale = new Vector2(pageScale, pageScale));
        panel.textKey = "T";
        panel.stringTable = "Pages";
        var dragLayer = UIObject.Create("DragLayer", scene.Canvas.RectTransform).Stretch().SceneObject;
        var pool = scene.Scene.CreateRoot("Pool").AddComponent<DTDropInLabelHintSelectionPool>();
        pool.template = DTLabelPrefabs.HintSelectionLabel;
        pool.parent = scene.Canvas.SceneObject;
        var clue = pool.Get(dragLayer)!;
        clue.RectTransform.AnchoredPosition = new Vector2(300, 150);
        clue.SetTextKey(GameGlobals.stringTableHints, "hint_long", DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        clue.ConfigureDragEvents(null, null, null, dragLayer);
        scene.Step(3);

        var blank = panel.dropInLabelRefences.Single();
        var from = scene.Host.ScreenPointOf(clue.SceneObject);
        var to = scene.Host.ScreenPointOf(blank.SceneObject) - clue.RectTransform.TransformVector(clue.fatFingerOffset);
        scene.Host.Drag(from, to, 20);
        scene.Host.MovePointer(to);
        scene.Step(2);

        Assert.Equal("hint_long", panel.dropInLabelRefences.Single().textKey);
        var page = panel.RectTransform.WorldRect;
        var components = panel.SceneObject.GetComponentsInChildren<DTTextLine>().SelectMany(line => line.Components()).ToList();
        Assert.All(components, component => Assert.True(
            component.RectTransform.WorldRect.XMax <= page.XMax + 0.5f,
            $"'{component.GetRawText()}' ends at {component.RectTransform.WorldRect.XMax}, past the page's edge at {page.XMax}."));
    }
}
