using Engine;

/// <summary>
/// A state of the game a frame benchmark measures, reachable by name so that every run measures the same
/// frames: a scene opened by hand, then the steps that bring it where the benchmark looks.
/// </summary>
public sealed record BenchmarkState(string Name, string Scene, ScenarioStart Start, IReadOnlyList<Action> Steps)
{
    private const string BusiestCase = "chapter_01_scenario_02";
    private const string BiggestCase = "chapter_02_scenario_05";

    /// <summary>The named states: each case's start as a player first sees it (intro and all), the busiest desk, and the desks of chapter two's biggest cases.</summary>
    public static IReadOnlyList<BenchmarkState> All { get; } =
    [
        new("case1-start", "chapter_01_scenario_01", ScenarioStart.AsPlayed, []),
        new("case2-start", BusiestCase, ScenarioStart.AsPlayed, []),
        new("case3-start", "chapter_01_scenario_03", ScenarioStart.AsPlayed, []),
        // Every page on the desk and every word collected; two pages opened, then the clue panel opened on a
        // blank of the second, which takes the first one's place beside it.
        new("busiest", BusiestCase, new ScenarioStart(SkipIntro: true),
        [
            CollectEverything,
            () => ScenarioController.Instance?.ShowHideThinkingPanel(),
            () => FocusPage(0),
            () => FocusPage(1),
            PressFirstBlank,
        ]),
        Desk("case5-desk", BiggestCase),
        new("case6-start", "chapter_02_scenario_06", ScenarioStart.AsPlayed, []),
        Desk("case6-desk", "chapter_02_scenario_06"),
    ];

    public static BenchmarkState? Named(string name) => All.FirstOrDefault(state => state.Name == name);

    // A big case, every word collected and every page found, its story page focused with the clue panel open.
    private static BenchmarkState Desk(string name, string scene) =>
        new(name, scene, new ScenarioStart(SkipIntro: true),
        [
            CollectEverything,
            () => ScenarioController.Instance?.ShowHideThinkingPanel(),
            () => FocusPage(0),
            PressFirstBlank,
        ]);

    private static void CollectEverything()
    {
        var tools = SceneObject.FindObjectOfType<BenchmarkStateDirector>()?.SceneObject.AddComponent<ScenarioDebugMenu>();
        tools?.OnAddAllHints();
        tools?.OnAllTinkingElementDiscovered();
    }

    private static void FocusPage(int index)
    {
        var desk = SceneServices.Find<ThinkingController>();
        var pages = desk?.GetThinkingElements() ?? [];
        if (index < pages.Length)
        {
            desk!.FocusPage(pages[index]);
        }
    }

    private static void PressFirstBlank()
    {
        var page = SceneServices.Find<ThinkingController>()?.GetFocussedScenarioElement();
        if (page?.Blanks().FirstOrDefault() is { } blank)
        {
            page.OnDropInLabelPress(blank);
        }
    }
}
