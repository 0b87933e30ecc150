using Engine;
using Engine.UI;

/// <summary>
/// The deduction-text test scene with a player profile, a scenario of <see cref="TotalHints"/> clue words, the
/// clue panel along the right edge (its grid <see cref="GridRows"/> rows of two cells), its open button, the
/// layer of flying labels and a drag layer over everything.
/// </summary>
public sealed class ClueTestScene : IDisposable
{
    public static readonly Dictionary<string, HintTypes> ClueTypes = new()
    {
        ["hint_ada"] = HintTypes.Name,
        ["hint_bob"] = HintTypes.Name,
        ["hint_ledger"] = HintTypes.Noun,
        ["hint_lamp"] = HintTypes.Noun,
        ["hint_clock"] = HintTypes.Noun,
        ["hint_run"] = HintTypes.Verb,
    };

    private const string Hints = "key,en\nhint_ada,Ada\nhint_bob,Bob\nhint_ledger,ledger\nhint_lamp,lamp\nhint_clock,clock\nhint_run,run\n";

    public ClueTestScene(int gridRows = 4, int totalHints = 20)
    {
        TotalHints = totalHints;
        Dt = new DTTestScene(ClueTypes, new Dictionary<string, string> { ["Hints"] = Hints });
        Profile = Dt.Scene.CreateRoot("Profile").AddComponent<PlayerProfileController>();
        Scenario = new ScenarioSetupData { chapterNumber = "01", scenarioNumber = "01", packageName = PackageName.MainGame, totalHints = totalHints };
        Dt.Scene.CreateRoot("ClueSlots").AddComponent<TestClueSlots>().Scenario = Scenario;

        var canvas = Dt.Canvas.RectTransform;
        var frame = UIObject.Create("HintSelectionPanel", canvas);
        float gridHeight = (gridRows * (CluePrefabs.CellSize.Y + CluePrefabs.CellSpacing.Y)) + (CluePrefabs.CellSpacing.Y / 2);
        frame.SetShape(new Vector2(1, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(CluePrefabs.PanelWidth, gridHeight + (2 * CluePrefabs.PanelPadding) + CluePrefabs.TabRowHeight));
        frame.AnchoredPosition = new Vector2(0, 20);
        var buttonRect = UIObject.Create("OpenButton", canvas);
        buttonRect.SetShape(Vector2.One, Vector2.One, Vector2.One, new Vector2(220, 76));
        buttonRect.AnchoredPosition = new Vector2(-20, -20);
        DragLayer = UIObject.Create("DragLayer", canvas).Stretch().SceneObject;

        Panel = CluePrefabs.BuildHintSelectionPanel(frame, DragLayer);
        Panel.scenarioData = Scenario;
        Button = CluePrefabs.BuildOpenButton(buttonRect, Panel);
        Button.scenarioSetupData = Scenario;
        Flights = CluePrefabs.AddFlightLayer(canvas, buttonRect.SceneObject);
        Dt.Step(3);
    }

    public DTTestScene Dt { get; }

    public TestHost Host => Dt.Host;

    public int TotalHints { get; }

    public PlayerProfileController Profile { get; }

    public ScenarioSetupData Scenario { get; }

    public HintSelectionPanel Panel { get; }

    public OpenHintSelectionPanelButton Button { get; }

    public HintCollectAnimationController Flights { get; }

    public SceneObject DragLayer { get; }

    /// <summary>The shown clue labels by slot.</summary>
    public IReadOnlyDictionary<int, DTDropInLabelHintSelection> Shown => Panel.GetDropinLabelReferences().ToDictionary(label => label.GetSaveSlotIndex());

    /// <summary>Stores the words from slot 0 on (null or empty: a free slot) as the scenario's clue slots.</summary>
    public void SetSlots(params string?[] words)
    {
        var slots = PlayerData.EmptyHintSlots();
        for (int i = 0; i < words.Length; i++)
        {
            slots[i] = words[i] ?? string.Empty;
        }

        Profile.SaveHintSlots(Scenario, slots);
    }

    /// <summary>The slots as stored in the preference store.</summary>
    public string[] SavedSlots() => Profile.GetCollectedHintForScenario(Scenario);

    /// <summary>A blank accepting <paramref name="allowed"/> on a page of its own.</summary>
    public DTDropinLabel AddBlank(HintTypes allowed, string? textKey = null)
    {
        Dt.Checker.Accept("blank", allowed);
        var page = Dt.AddPanel(width: 900, height: 200);
        page.SetText(textKey is null ? "Who: [labelid=blank] did it." : $"Who: [labelid=blank,textkey={textKey}] did it.", false);
        Dt.Step(2);
        return page.dropInLabelRefences.Single();
    }

    /// <summary>Presses at <paramref name="from"/>, moves there in steps, waits, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, float holdSeconds = 0)
    {
        const int steps = 20;
        Host.Press(from);
        for (int i = 1; i <= steps; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        }

        Host.MovePointer(to + new Vector2(1, 0));
        if (holdSeconds > 0)
        {
            Host.AdvanceSeconds(holdSeconds);
        }

        Host.Release();
        Dt.Step();
    }

    public void Dispose() => Dt.Dispose();
}
