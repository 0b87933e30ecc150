using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine;
using Engine.MonoGame.Text;
using Engine.UI;

// Deduction pages of about 5, 12, 24 and 48 lines (the 12-line one has 15 blanks, six of them filled, one
// selected, and three clue words), each re-flowed from its own raw text again and again as after every drop:
// before each re-flow, untimed, a word is dropped into (or taken out of) the page's second blank, in its first
// paragraph, so everything after it has to move. Each re-flow is timed alone; the frame after it (deferred
// destroys) runs untimed. Reports the very first re-flow (code not yet compiled to its fast form), then per page
// its first re-flow and the spread after a warm-up, and how the median grows.
// Before the first page, the 12-line page re-flows untimed for a few seconds: the runtime compiles its fast code
// only after a while, so without it the first page measured (whatever it is) would time half-compiled code.
int rounds = args.Length > 0 && int.TryParse(args[0], out int given) ? given : 500;
const int WarmUpRounds = 100;
var codeWarmUp = TimeSpan.FromSeconds(3);
const string TwelveLines =
    "On the evening of the storm the [labelid=b1,textkey=hint_tobias_wrenn,showsolution=true] climbed the ladder in the back room of the shop, "
    + "meaning to fetch the [labelid=b2] from the top shelf before [labelid=b3] called for it. Nobody saw him fall, "
    + "but the [labelid=b4,textkey=hint_longcase_clock,showsolution=true] in the corner stopped at [labelid=b5] and the [hint=hint_ink_blot] on the ledger was still wet.\n"
    + "The letter on the floor promised fifty guineas for the [labelid=b6] and for the leaf of the [labelid=b7] that recorded its purchase. "
    + "Its writer would call at [labelid=b8,selected=true] precisely, and he signed with nothing but an [labelid=b9,textkey=hint_anchor,showsolution=true] "
    + "drawn in a careful hand beside the [hint=hint_saloon_clock].\n"
    + "The ladder stood a yard to the right of the gap. He did not move it; he [labelid=b10], and it went over on one foot. "
    + "[labelid=b11] found him at [labelid=b12,textkey=hint_six_oclock,showsolution=true], long after the [labelid=b13] had gone, "
    + "with the [labelid=b14] still in his hand and the [labelid=b15,textkey=hint_leaned,showsolution=true] ladder across the [hint=hint_pushed] door.";

Log.WriteToConsole = false;
FontStashTextMeasurer.InstallFromContent();
using var host = new HeadlessHost(new EngineOptions { LogFileName = null });
host.AddScene("Benchmark", _ => { });
var scene = host.LoadScene("Benchmark");
scene.CreateRoot("Text").AddComponent<TextDef>();
scene.CreateRoot("Labels").AddComponent<DropInLabelManager>();
scene.CreateRoot("Checker").AddComponent<BenchmarkSolutionChecker>();
var canvas = UIObject.Create("Canvas").SceneObject.AddComponent<Canvas>();

string firstParagraph = TwelveLines[..(TwelveLines.IndexOf('\n', StringComparison.Ordinal))];
var medians = new List<(int Lines, double Median)>();
if (Measure(TwelveLines, codeWarmUp) is null)
{
    return 1;
}

foreach (var page in new[] { firstParagraph, TwelveLines, Copies(TwelveLines, 2), Copies(TwelveLines, 4) })
{
    if (Measure(page, TimeSpan.Zero) is not { } median)
    {
        return 1;
    }

    medians.Add(median);
}

for (int i = 1; i < medians.Count; i++)
{
    double exponent = Math.Log(medians[i].Median / medians[i - 1].Median) / Math.Log(medians[i].Lines / (double)medians[i - 1].Lines);
    Console.WriteLine($"{medians[i - 1].Lines} to {medians[i].Lines} lines: the median grows as lines^{exponent:0.00}");
}

return 0;

// The page again and again as paragraphs of one page, each copy's blanks under names of their own.
static string Copies(string page, int count) => string.Join("\n", Enumerable.Range(0, count)
    .Select(copy => Regex.Replace(page, @"labelid=b(\d+)", match => $"labelid=c{copy}b{match.Groups[1].Value}")));

// With a warm-up time, only re-flows the page untimed for that long.
(int Lines, double Median)? Measure(string text, TimeSpan warmUpOnly)
{
    var page = UIObject.Create("Page", canvas.RectTransform);
    page.SizeDelta = new Vector2(1180, 4000);
    var panel = DTLinePrefabs.AddPanel<DTPanel>(DTRect.StretchedChild(page.SceneObject, "Panel").SceneObject);
    panel.SetText(text, false);
    host.StepFrames(2);

    int lines = panel.Lines(includeLineBreaks: false).Count();
    int labels = panel.dropInLabelRefences.Count;
    // Re-flowing from the page's own raw text must give the same page again, or the timings measure another page.
    panel.SetText(panel.GetRawText(), false);
    host.Step();
    if (panel.Lines(includeLineBreaks: false).Count() != lines || panel.dropInLabelRefences.Count != labels)
    {
        Console.WriteLine("Re-flowing the page from its raw text gives another page.");
        return null;
    }

    var dropped = panel.dropInLabelRefences[1];
    bool filled = false;
    double Rebuild()
    {
        filled = !filled;
        dropped.SetTextKey(GameGlobals.stringTableHints, filled ? "hint_anchor" : string.Empty, DTDropinLabel.USE_CURRENT_SIZE_FALSE, filled);
        var watch = Stopwatch.StartNew();
        panel.Reflow();
        watch.Stop();
        host.Step();
        dropped = panel.dropInLabelRefences[1];
        return watch.Elapsed.TotalMilliseconds;
    }

    if (warmUpOnly > TimeSpan.Zero)
    {
        Console.WriteLine($"first re-flow of all (cold code, {lines}-line page): {Rebuild():0.00} ms");
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < warmUpOnly;)
        {
            Rebuild();
        }

        SceneObject.Destroy(page.SceneObject);
        host.Step();
        return (lines, 0);
    }

    double first = Rebuild();
    for (int round = 0; round < WarmUpRounds; round++)
    {
        Rebuild();
    }

    int collections = GC.CollectionCount(0);
    var times = Enumerable.Range(0, rounds).Select(_ => Rebuild()).Order().ToList();
    Console.WriteLine($"page: {lines} lines, {labels} blanks, {panel.hintReferences.Count} clue words, {text.Length} characters of markup");
    Console.WriteLine($"  first re-flow of the page: {first:0.00} ms");
    Console.WriteLine($"  {rounds} re-flows after {WarmUpRounds} to warm up: median {times[times.Count / 2]:0.00} ms, "
        + $"90th percentile {times[(int)(times.Count * 0.9)]:0.00} ms, worst {times[^1]:0.00} ms; "
        + $"{GC.CollectionCount(0) - collections} young-generation collections");
    SceneObject.Destroy(page.SceneObject);
    host.Step();
    return (lines, times[times.Count / 2]);
}

/// <summary>Every blank of the page accepts names and nouns, as a scenario's puzzle data would say.</summary>
internal sealed class BenchmarkSolutionChecker : Component, IDTSolutionChecker
{
    public PuzzleData? GetPuzzleData(string puzzleId) => new() { pid = puzzleId, hintType = HintTypes.Name_Noun };

    public void HandleSolution(PostcardType thinkingElementType, string thinkingElementName, string puzzleId, string textKey, bool canVibrate)
    {
    }
}
