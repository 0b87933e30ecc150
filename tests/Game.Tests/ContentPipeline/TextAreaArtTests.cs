using Engine;
using StbImageSharp;

namespace Game.Tests.ContentPipeline;

/// <summary>
/// No ruling, fold or other long straight line of a picture runs through an area where the game draws text:
/// behind a line of type it reads as a strikethrough. Measured on the committed PNGs.
/// </summary>
public sealed class TextAreaArtTests
{
    // A run of ink this long across a text area is a drawn line, not a blot, a ring or a thumbprint.
    private const float LongestRunShare = 0.2f;
    private const int InkDistance = 60;

    // Rows (columns) are looked at in bands this thick, so that a slanted line counts as well as a level one.
    private const int Band = 8;

    public static TheoryData<string, string, int, int, int, int> TextAreas()
    {
        var data = new TheoryData<string, string, int, int, int, int>();
        foreach (string folder in Directory.EnumerateDirectories(Path.Combine(AppContext.BaseDirectory, "content", "scenarios")).Order(StringComparer.Ordinal))
        {
            string scene = Path.GetFileName(folder);
            var pictures = (YamlAssetFile.Load("scenarios/" + scene + "/exploration.yaml", "exploration file", ExplorationReader.ReadElements) ?? [])
                .Where(element => element.backgroundParameters.backgroundAsset is not null)
                .ToDictionary(element => element.id, element => element.backgroundParameters.backgroundAsset!.Path);
            foreach (var dialog in ScenarioLayoutReader.Load(scene).dialogs)
            {
                foreach (var text in dialog.texts)
                {
                    data.Add(pictures[dialog.id], text.text.Key, text.area.x, text.area.y, text.area.width, text.area.height);
                }
            }
        }

        var page = ThinkingStyle.PageTextArea;
        data.Add("art/ui/page_paper.png", "a deduction page", page.x, page.y, page.width, page.height);
        return data;
    }

    [Theory]
    [MemberData(nameof(TextAreas))]
    public void No_long_line_of_the_picture_crosses_the_text_area(string picture, string text, int x, int y, int width, int height)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", picture)), ColorComponents.RedGreenBlue);
        var paper = CommonestColour(image, x, y, width, height);
        bool Inked(int px, int py) => Distance(Pixel(image, px, py), paper) > InkDistance;
        bool InkedInRowBand(int px, int row) => Enumerable.Range(row, Math.Min(Band, y + height - row)).Any(py => Inked(px, py));
        bool InkedInColumnBand(int column, int py) => Enumerable.Range(column, Math.Min(Band, x + width - column)).Any(px => Inked(px, py));

        var rows = Enumerable.Range(y, height).Where(row => LongestRun(x, width, column => InkedInRowBand(column, row)) > width * LongestRunShare);
        var columns = Enumerable.Range(x, width).Where(column => LongestRun(y, height, row => InkedInColumnBand(column, row)) > height * LongestRunShare);

        Assert.True(!rows.Any() && !columns.Any(), $"{picture}: lines cross the area of {text} in rows [{string.Join(", ", Spans(rows))}] and columns [{string.Join(", ", Spans(columns))}]");
    }

    private static int LongestRun(int start, int length, Func<int, bool> inked)
    {
        int longest = 0, run = 0;
        for (int at = start; at < start + length; at++)
        {
            run = inked(at) ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    private static (int R, int G, int B) CommonestColour(ImageResult image, int x, int y, int width, int height) =>
        Enumerable.Range(y, height)
            .SelectMany(row => Enumerable.Range(x, width).Select(column => Pixel(image, column, row)))
            .GroupBy(colour => colour)
            .MaxBy(group => group.Count())!
            .Key;

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int at = ((y * image.Width) + x) * 3;
        return (image.Data[at], image.Data[at + 1], image.Data[at + 2]);
    }

    private static int Distance((int R, int G, int B) a, (int R, int G, int B) b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    // Neighbouring rows or columns shown as one span, so a line three pixels thick reads as one.
    private static IEnumerable<string> Spans(IEnumerable<int> positions)
    {
        var list = positions.ToList();
        for (int i = 0; i < list.Count;)
        {
            int j = i;
            while (j + 1 < list.Count && list[j + 1] == list[j] + 1)
            {
                j++;
            }

            yield return list[i] == list[j] ? $"{list[i]}" : $"{list[i]}..{list[j]}";
            i = j + 1;
        }
    }
}
