using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>
/// A shipped scenario (by default the first: one story page of five blanks) built by the scenario scene
/// builder on a headless host with real fonts and the real player profile on a data folder of its own, plus
/// a stand-in clue panel and a recorder of sounds and vibrations. <see cref="Restart"/> plays on with the
/// same save.
/// </summary>
public sealed class ThinkingSceneBed : IDisposable
{
    public const string SceneName = "chapter_01_scenario_01";
    public const string Page = "ThinkingElement_StoryPostcard";

    /// <summary>The page's blanks in reading order with their answers.</summary>
    public static readonly (string PuzzleId, string Answer)[] Answers =
    [
        ("pid_sign", "hint_anchor"), ("pid_clock", "hint_saloon_clock"), ("pid_time", "hint_four_oclock"),
        ("pid_victim", "hint_tobias_wrenn"), ("pid_cause", "hint_leaned"),
    ];

    /// <summary>A wrong word of the right type for each blank.</summary>
    public static readonly Dictionary<string, string> WrongWords = new()
    {
        ["pid_sign"] = "hint_ink_blot", ["pid_clock"] = "hint_longcase_clock", ["pid_time"] = "hint_six_oclock",
        ["pid_victim"] = "hint_mrs_pargeter", ["pid_cause"] = "hint_slipped",
    };

    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-thinking-data-").FullName;
    private readonly string sceneName;
    private readonly string? contentRoot;
    private readonly bool realCluePanel;

    /// <param name="contentRoot">The content tree the scene comes from; the shipped content when null.</param>
    /// <param name="realCluePanel">Plays with the scene's own clue panel instead of the stand-in.</param>
    public ThinkingSceneBed(Action<Scene>? extend = null, string sceneName = SceneName, string? contentRoot = null, bool realCluePanel = false)
    {
        this.realCluePanel = realCluePanel;
        this.sceneName = sceneName;
        this.contentRoot = contentRoot;
        Extend = extend;
        RealFonts.Install();
        Start();
    }

    public TestHost Host { get; private set; } = null!;

    /// <summary>What the test adds to the scene after the builder; kept for every restart.</summary>
    public Action<Scene>? Extend { get; set; }

    public ThinkingRecorder Recorder => SceneObject.FindObjectOfType<ThinkingRecorder>()!;

    public StandInCluePanel CluePanel => SceneObject.FindObjectOfType<StandInCluePanel>()!;

    public ScenarioController Scenario => ScenarioController.Instance!;

    public ThinkingController Thinking => (ThinkingController)Scenario.thinkingController!;

    public SolutionController Checker => SolutionController.Instance!;

    public ThinkingElement StoryPage => Thinking.GetThinkingElement(Page)!;

    public ThinkingElementHeader Header => StoryPage.headerController!;

    public ThinkingElementHelp Help => StoryPage.GetComponent<ThinkingElementHelp>()!;

    public CollectedThinkingElementsSelector Selector => SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!;

    public string HeaderText => Header.headerText!.Value;

    /// <summary>The page's blank for a puzzle id, as the page shows it now.</summary>
    public DTDropinLabel Blank(string puzzleId) => StoryPage.Blanks().Single(label => label.GetPuzzleId() == puzzleId);

    public SceneObject SelectorButton(ThinkingElement element) =>
        Selector.selectorButtons.Single(button => button.GetThinkingElement() == element).SceneObject;

    /// <summary>Collects clue words as the exploration hands them out.</summary>
    public void Collect(params string[] textKeys)
    {
        foreach (string textKey in textKeys)
        {
            Scenario.AddHint(textKey);
        }
    }

    /// <summary>Puts words into the story page's blanks as its labels report them; null keeps a blank as it is.</summary>
    public void Fill(params string?[] words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is { } word)
            {
                Checker.HandleSolution(PostcardType.StoryPostcard, Page, Answers[i].PuzzleId, word, false);
            }
        }
    }

    /// <summary>The answers, with the blanks at <paramref name="wrong"/> given a wrong word instead.</summary>
    public static string[] AnswersWithWrong(params int[] wrong) =>
        Answers.Select((answer, i) => wrong.Contains(i) ? WrongWords[answer.PuzzleId] : answer.Answer).ToArray();

    /// <summary>Slides the thinking panel in with its arrow, as a player does.</summary>
    /// <summary>A keyboard on the host (whose scene plays with the keys), read every frame as the window reads it.</summary>
    public Engine.Input.Keyboard AddKeyboard()
    {
        HeadlessInput.Attach(Host);
        var keyboard = new Engine.Input.Keyboard();
        Engine.Input.InputSystem.AddDevice(keyboard);
        Host.StepFrames(2);
        return keyboard;
    }

    public void OpenThinkingPanel()
    {
        Host.Click(Host.FindObject("ScenarioCanvas/ThinkingPanel/SwitchArrow")!);
        Host.AdvanceSeconds(0.5);
    }

    // Every text page has built its blanks.
    private bool TextsApplied() => Thinking.GetThinkingElements().All(page => page.dtPanel is not { localizationAppliedFirstTime: false });

    public void Restart()
    {
        Host.Dispose();
        Start();
    }

    public void Dispose()
    {
        Host.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.Delete(dataFolder, recursive: true);
    }

    private void Start()
    {
        var options = new EngineOptions { LogFileName = null, DataFolder = dataFolder };
        Host = new TestHost(contentRoot is null ? options : options with { ContentRoot = contentRoot });
        Host.AddScene(sceneName, scene =>
        {
            // The first root, so that it is the sound manager found before the scene's own audio.
            scene.CreateRoot("TestServices").AddComponent<ThinkingRecorder>();
            ScenarioSceneBuilder.Build(scene, sceneName);
            if (!realCluePanel)
            {
                var canvas = scene.FindRoot("ScenarioCanvas")!;
                // The stand-in takes the place of the scene's own clue panel, which stays hidden.
                var standIn = UIObject.Create("StandInCluePanel", canvas).SceneObject.AddComponent<StandInCluePanel>();
                canvas.GetComponent<ScenarioController>()!.hintSelectionPanel = standIn;
            }

            Extend?.Invoke(scene);
        });
        Host.LoadScene(sceneName);
        Assert.True(Host.StepUntil(() => ExplorationController.Instance is { isAllLoaded: true } && GameDataLoader.IsReady() && TextsApplied(), 60));
        Host.StepFrames(2);
        Shell.ScenarioScene.ClickPastTheIntro(Host);
    }
}
