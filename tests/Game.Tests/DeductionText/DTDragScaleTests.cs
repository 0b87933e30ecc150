using Engine;
using Engine.UI;

/// <summary>
/// Drags at other window sizes than the reference one, on a page scaled down on the desk: the word stays under
/// the pointer and lands where it is dropped, whatever scales lie between the screen and the word.
/// </summary>
public sealed class DTDragScaleTests : IDisposable
{
    private const string Page = "The [labelid=noun,textkey=hint_lamp] stood by the [labelid=noun2] all night.";

    private readonly DTTestScene scene = new(
        new Dictionary<string, HintTypes> { ["hint_ledger"] = HintTypes.Noun, ["hint_lamp"] = HintTypes.Noun },
        new Dictionary<string, string> { ["Hints"] = "key,en\nhint_ledger,ledger\nhint_lamp,lamp\n" });

    private DTPanel? panel;
    private SceneObject? clueRow;
    private SceneObject? dragLayer;
    private DTDropInLabelHintSelectionPool? pool;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1600, 900, 1f)]
    [InlineData(1600, 900, 0.6f)]
    [InlineData(1920, 1080, 0.6f)]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(2560, 1440, 1f)]
    public void A_clue_word_follows_the_pointer_exactly_and_fills_the_blank_it_is_dropped_on(int width, int height, float pageScale)
    {
        SetUp(width, height, pageScale);
        var clue = Clue("hint_ledger");
        var target = Blank("noun2");
        var from = scene.Host.ScreenPointOf(clue.SceneObject);
        var to = LiftedOnto(clue, target);

        Drag(clue, from, to, whileHeld: () => Assert.True(target.IsHovered));

        Assert.Equal("hint_ledger", Blank("noun2").textKey);
        Assert.Equal([("ThinkingElement_Test", "noun2", "hint_ledger", true)], scene.Checker.Reports);
    }

    [Theory]
    [InlineData(1600, 900, 1f)]
    [InlineData(1600, 900, 0.6f)]
    [InlineData(1280, 720, 0.75f)]
    public void A_filled_blank_dragged_inside_the_scaled_page_moves_its_word_to_the_other_blank(int width, int height, float pageScale)
    {
        SetUp(width, height, pageScale);
        var dragged = Blank("noun");
        var from = scene.Host.ScreenPointOf(dragged.SceneObject);
        var to = LiftedOnto(dragged, Blank("noun2"));

        Drag(dragged, from, to);

        Assert.Equal("", Blank("noun").textKey);
        Assert.Equal("hint_lamp", Blank("noun2").textKey);
    }

    /// <summary>A window of the given size over a scaled canvas, and the page lying on the desk at the given scale.</summary>
    private void SetUp(int width, int height, float pageScale)
    {
        Screen.SetSize(width, height);
        scene.Canvas.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        scene.Checker.Accept("noun", HintTypes.Noun);
        scene.Checker.Accept("noun2", HintTypes.Noun);
        panel = scene.AddPanel<DTPanel>(width: 1400, height: 300, setUpPage: page => page.GetRectTransform().LocalScale = new Vector2(pageScale, pageScale));
        panel.SetText(Page, false);

        var row = UIObject.Create("ClueRow", scene.Canvas.RectTransform);
        row.SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1600, 60));
        row.AnchoredPosition = new Vector2(40, 100);
        row.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        clueRow = row.SceneObject;
        dragLayer = UIObject.Create("DragLayer", scene.Canvas.RectTransform).Stretch().SceneObject;
        pool = scene.Scene.CreateRoot("Pool").AddComponent<DTDropInLabelHintSelectionPool>();
        pool.template = DTLabelPrefabs.HintSelectionLabel;
        pool.parent = scene.Canvas.SceneObject;

        var scenario = scene.Scene.CreateRoot("Scenario").AddComponent<TestScenarioController>();
        scenario.Canvas = scene.Canvas;
        var floatingLayer = UIObject.Create("FloatingLayer", scene.Canvas.RectTransform).Stretch().SceneObject;
        scenario.FloatingCopy = DTLabelPrefabs.FloatingCopy.Instantiate<DTDropinLabel>(floatingLayer);
        scene.Step(2);
    }

    private Vector2 Pointer => scene.Host.GetSubsystem<EventSystem>().PointerData.Position;

    private DTDropinLabel Blank(string puzzleId) => panel!.dropInLabelRefences.Single(label => label.GetPuzzleId() == puzzleId);

    private DTDropInLabelHintSelection Clue(string textKey)
    {
        var clue = pool!.Get(clueRow!)!;
        clue.SetTextKey(GameGlobals.stringTableHints, textKey, DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        clue.ConfigureDragEvents(null, null, null, dragLayer);
        scene.Step(2);
        return clue;
    }

    /// <summary>Where the pointer goes so that the word, lifted above the finger, lies on the target's centre.</summary>
    private Vector2 LiftedOnto(DTDropinLabel dragged, DTDropinLabel target) =>
        scene.Host.ScreenPointOf(target.SceneObject) - dragged.RectTransform.TransformVector(dragged.fatFingerOffset);

    /// <summary>
    /// Drags from one point to another in steps, checking that the dragged object moves on the screen exactly as
    /// far as the pointer from the step before the drag began (what moved within the event system's threshold
    /// stays behind; nothing after it is lost).
    /// </summary>
    private void Drag(DTDropinLabel dragged, Vector2 from, Vector2 to, Action? whileHeld = null)
    {
        const int steps = 20;
        var draggedAtPress = scene.Host.ScreenPointOf(dragged.SceneObject);
        scene.Host.Press(from);
        Vector2? pointerBeforeBegin = null;
        var previous = from;
        for (int i = 1; i <= steps; i++)
        {
            scene.Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            if (pointerBeforeBegin is null && dragged.IsDragged)
            {
                pointerBeforeBegin = previous;
            }

            previous = Pointer;
        }

        // The drop target is looked up before a step's movement is applied: one more small step settles it.
        scene.Host.MovePointer(to + new Vector2(1, 0));
        var moved = scene.Host.ScreenPointOf(dragged.SceneObject) - draggedAtPress;
        var pointerMoved = Pointer - pointerBeforeBegin!.Value;
        Assert.True(moved.ApproximatelyEquals(pointerMoved, 0.5f), $"The word moved {moved} for a pointer movement of {pointerMoved}.");
        whileHeld?.Invoke();
        scene.Host.Release();
        scene.Step();
    }
}
