/*
 * Times UI layout from the console on a headless host. Setup loads an empty scene and makes one
 * canvas and one font, which the local function Build captures for each panel it creates. After an
 * untimed build, two timed loops share the variable last: the first replaces the panel every
 * round, the second lays out the one left over, so their order matters.
 */
using System.Diagnostics;
using Engine;
using Engine.MonoGame.Text;
using Engine.UI;

// Builds 60 lines of 12 words (a vertical group of horizontal groups of texts measured with the real
// font), lays them out, and repeats; reports the time per build-and-layout and per layout alone.
const int Lines = 60;
const int WordsPerLine = 12;
// A missing or non-integer first argument gives 100 rounds.
int rounds = args.Length > 0 && int.TryParse(args[0], out int given) ? given : 100;
string[] words = ["the", "clockmaker", "was", "seen", "near", "harbour", "at", "midnight", "holding", "a", "brass", "lantern"];

FontStashTextMeasurer.InstallFromContent();
using var host = new HeadlessHost(new EngineOptions { LogFileName = null });
host.AddScene("Benchmark", _ => { });
host.LoadScene("Benchmark");
var canvas = UIObject.Create("Canvas").SceneObject.AddComponent<Canvas>();
var font = new Font("EBGaramond");

RectTransform Build(int round)
{
    var panel = UIObject.Create("Panel", canvas.RectTransform);
    panel.SizeDelta = new Vector2(1600, 0);
    panel.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
    panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    for (int line = 0; line < Lines; line++)
    {
        var row = UIObject.Create("Line", panel);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.Spacing = 9;
        for (int word = 0; word < WordsPerLine; word++)
        {
            var text = UIObject.Create("Word", row).SceneObject.AddComponent<Text>();
            text.Font = font;
            text.FontSize = 34;
            // A new word per line and round, so the measuring cache does not answer everything.
            text.Value = words[(line + word) % words.Length] + (round % 7 == 0 ? string.Empty : (line % 10).ToString());
        }
    }

    return panel;
}

// Runs before the stopwatch starts, so one-time costs such as JIT-compiling Build stay out of the
// figures.
SceneObject.DestroyImmediate(Build(0).SceneObject);
LayoutRebuilder.FlushAll();

var buildAndLayout = Stopwatch.StartNew();
RectTransform last = null!;
for (int round = 0; round < rounds; round++)
{
    // Null on the first round; afterwards removing the previous panel counts towards the build
    // time.
    SceneObject.DestroyImmediate(last?.SceneObject);
    last = Build(round);
    LayoutRebuilder.ForceRebuildLayoutImmediate(last);
}

buildAndLayout.Stop();

var layoutOnly = Stopwatch.StartNew();
for (int round = 0; round < rounds; round++)
{
    LayoutRebuilder.ForceRebuildLayoutImmediate(last);
}

layoutOnly.Stop();
Console.WriteLine($"{Lines} lines x {WordsPerLine} texts, {rounds} rounds");
Console.WriteLine($"build + full layout: {buildAndLayout.Elapsed.TotalMilliseconds / rounds:0.00} ms per round");
Console.WriteLine($"full layout of a built panel: {layoutOnly.Elapsed.TotalMilliseconds / rounds:0.00} ms per layout");
Console.WriteLine($"panel height {last.Size.Y:0}");
