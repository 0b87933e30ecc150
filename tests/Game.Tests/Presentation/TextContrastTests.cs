using Engine;
using Game.Tests.ContentPipeline;
using StbImageSharp;

namespace Game.Tests.Presentation;

/// <summary>
/// Texts the player reads stand out 4.5 : 1 from what is drawn behind them: the colour of the text against
/// the commonest colour of the picture under it, tinted as the game tints it.
/// </summary>
public sealed class TextContrastTests
{
    private const double Required = 4.5;

    public static TheoryData<string, string, int, int, int, int, string, string> Plates() => new()
    {
        // text, picture and the part of it under the text, tint of the picture, colour of the text
        { "time button caption", ScenarioArt.ButtonNormal, 28, 28, 264, 40, Hex(TimeStripBuilder.TimeButtonShade), Hex(ScenarioPalette.PaperLight) },
        { "the time on screen", ScenarioArt.SlotSelected, 20, 20, 160, 16, Hex(Color.White), Hex(ScenarioPalette.Ink) },
        { "a page tab's name and its required tag", ScenarioArt.ClueLabel, 20, 20, 160, 16, Hex(ThinkingStyle.Ink), Hex(ThinkingStyle.Paper) },
        { "a locked case's notice", ScenarioArt.ClueLabel, 20, 20, 160, 16, Hex(ShellArt.Ink), Hex(ShellArt.PaperLight) },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void A_caption_stands_out_from_its_plate(string text, string picture, int x, int y, int width, int height, string tint, string colour)
    {
        var behind = CommonestColour(picture, x, y, width, height) * Color.FromHex(tint);
        AssertReadable(text, Color.FromHex(colour), behind);
    }

    /// <summary>Clue words in every text area: underlined before collecting, on their highlight after.</summary>
    [Theory]
    [MemberData(nameof(TextAreaArtTests.TextAreas), MemberType = typeof(TextAreaArtTests))]
    public void Clue_words_stand_out_from_the_paper_before_and_after_collecting(string picture, string text, int x, int y, int width, int height)
    {
        var paper = CommonestColour(picture, x, y, width, height);
        AssertReadable(text + ", a clue word", DTStyle.RustDark, paper);
        AssertReadable(text + ", a collected clue word", DTStyle.Ink, Blend(paper, DTLinePrefabs.CollectedHighlight));
    }

    private static void AssertReadable(string text, Color colour, Color behind)
    {
        double ratio = ScreenCheck.Contrast(colour, behind);
        Assert.True(ratio >= Required, $"{text}: {ratio:0.00} : 1 against {behind}");
    }

    private static Color Blend(Color under, Color over) => Color.Lerp(under, over.WithAlpha(1), over.A);

    private static Color CommonestColour(string picture, int x, int y, int width, int height)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", picture)), ColorComponents.RedGreenBlueAlpha);
        var (r, g, b) = Enumerable.Range(y, height)
            .SelectMany(row => Enumerable.Range(x, width).Select(column => ((row * image.Width) + column) * 4))
            .Where(at => image.Data[at + 3] == 255)
            .Select(at => (image.Data[at], image.Data[at + 1], image.Data[at + 2]))
            .GroupBy(colour => colour)
            .MaxBy(group => group.Count())!
            .Key;
        return new Color(r / 255f, g / 255f, b / 255f);
    }

    private static string Hex(Color c) => $"#{(int)Math.Round(c.R * 255):x2}{(int)Math.Round(c.G * 255):x2}{(int)Math.Round(c.B * 255):x2}";
}
