/*
 * Builds a small scene around a SolutionController, so that checks can be tested without the
 * thinking panel. The constructor writes a string table into a temporary folder, starts a host on
 * that folder, loads the scene and then subscribes to the checker's notices and the mistake check
 * event. Tests send words through Fill and read Notices and MistakeChecks. Dispose has to run,
 * because the event subscription, the resource root and the localization are shared beyond the
 * bed.
 */
using Engine;

namespace Game.Tests.Thinking;

/// <summary>
/// A headless scene with a solution checker over given puzzle data, story texts in a string table of its
/// own, and a stand-in scenario; it records every completed-check notice and every mistake check.
/// </summary>
public sealed class CheckerBed : IDisposable
{
    public const string Table = "LocTable_checks";

    /// <summary>
    /// A uniquely named folder per bed, so that beds do not overwrite each other's tables; Dispose
    /// deletes it.
    /// </summary>
    private readonly string contentRoot = Directory.CreateTempSubdirectory("saltwick-checker-").FullName;

    /// <param name="storyTexts">Element name to its deduction text; each becomes a story label list.</param>
    public CheckerBed(IEnumerable<PuzzleData> puzzles, IReadOnlyDictionary<string, string>? storyTexts = null, SolutionPermutationsData? permutations = null, string scenarioNumber = "01", bool withPuzzleData = true)
    {
        storyTexts ??= new Dictionary<string, string>();
        // Writing the file does not create missing folders, so this comes first.
        Directory.CreateDirectory(Path.Combine(contentRoot, "strings"));
        // Quotes let a text contain commas: the key Story with the text A, B becomes Story,"A, B".
        // Texts are written as given, so they must not contain double quotes themselves.
        File.WriteAllLines(
            Path.Combine(contentRoot, "strings", Table + ".csv"),
            ["key,en", .. storyTexts.Select(text => text.Key + ",\"" + text.Value + "\"")]);
        Host = new TestHost(new EngineOptions { LogFileName = null, ContentRoot = contentRoot });
        Host.AddScene("Checks", scene =>
        {
            var root = new SceneObject("Checker");
            Checker = root.AddComponent<SolutionController>();
            // Without puzzle data the given puzzles are ignored and the checker has no solutions
            // at all.
            Checker.solutionData = withPuzzleData ? new Solutions { name = "checks", puzzles = puzzles.ToList() } : null;
            Checker.storyPostCardLabels = storyTexts.Keys
                .Select(name => new StoryPostCardLabels { thinkingElementName = name, LocalizationTableName = Table, LocalizationTextKey = name })
                .ToList();
            Checker.solutionPermutationsData = permutations;
            LabelCounts = root.AddComponent<LabelCountStandIn>();
            scene.AddRoot(root);
            var scenario = new SceneObject("Scenario");
            scenario.AddComponent<ScenarioController>().scenarioSetupData = new ScenarioSetupData { chapterNumber = "01", scenarioNumber = scenarioNumber, packageName = PackageName.MainGame };
            scene.AddRoot(scenario);
        });
        // The scene builder above assigns Checker and LabelCounts, so both are null until this
        // load, and the subscription below has to follow it.
        Host.LoadScene("Checks");
        Checker.OnSolutionCheckCompleted += (name, correct, total, canVibrate) => Notices.Add((name, correct, total, canVibrate));
        EventHandler.Instance().SubscribeTo<MistakeCheckerEvent>(RecordMistakeCheck);
    }

    public TestHost Host { get; }

    public SolutionController Checker { get; private set; } = null!;

    public LabelCountStandIn LabelCounts { get; private set; } = null!;

    public List<(string Name, int Correct, int Total, bool CanVibrate)> Notices { get; } = new();

    /// <summary>Each mistake check's element, count and a copy of its verdicts.</summary>
    public List<(string Name, int Correct, int Total, Dictionary<string, bool> Verdicts)> MistakeChecks { get; } = new();

    /// <summary>
    /// Throws if no check has been completed yet.
    /// </summary>
    public (string Name, int Correct, int Total, bool CanVibrate) LastNotice => Notices[^1];

    /// <summary>Fills the blanks in the order given, as the labels report them.</summary>
    public void Fill(PostcardType type, string element, params (string PuzzleId, string TextKey)[] fillings)
    {
        // Every filling is its own call to the checker, so three fillings are judged one after
        // another, not as one batch.
        foreach (var (puzzleId, textKey) in fillings)
        {
            Checker.HandleSolution(type, element, puzzleId, textKey, canVibrate: true);
        }
    }

    public void Dispose()
    {
        // The event handler is shared, so a subscription left behind would keep recording for a
        // bed that is gone.
        EventHandler.Instance().UnsubscribeFrom<MistakeCheckerEvent>(RecordMistakeCheck);
        Host.Dispose();
        // Points the static resources and texts back at the test output's content before the
        // folder goes; later tests would otherwise look into a deleted folder.
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Localization.Configure();
        Directory.Delete(contentRoot, recursive: true);
    }

    private void RecordMistakeCheck(MistakeCheckerEvent check)
    {
        var data = check.Data;
        // Copies the verdicts, so that later changes to the event's dictionary do not alter the
        // record.
        MistakeChecks.Add((data.thinkingElementName, data.correctAnswers, data.totalNoOfPuzzles, new Dictionary<string, bool>(data.puzzleMistakeCheckResults)));
    }
}
