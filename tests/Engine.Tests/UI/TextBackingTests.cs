/*
 * Checks where TextBacking puts areas behind a text and in which colour. Each test sets the static
 * Enabled switch, lays out a label on a fresh host and compares the areas with the lines of its
 * layout. Lines without letters, hidden characters, transparent texts and texts with their own
 * backing must yield no area.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>High contrast's backing behind texts, on texts measured at half the size per character.</summary>
public sealed class TextBackingTests : IDisposable
{
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    private Text Label(string value, Color colour)
    {
        var text = ui.Box("Label", ui.Root, Vector2.Zero, new Vector2(400, 100)).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 20;
        text.Color = colour;
        return text;
    }

    [Fact]
    public void While_on_every_line_with_letters_gets_a_backing_round_its_words_in_the_colour_that_contrasts_with_them()
    {
        var text = Label("Abcd\n\nEf", Color.FromHex("#2b211c"));
        // Relies on the switch being off when the test starts.
        Assert.Empty(TextBacking.Areas(text));

        TextBacking.Enabled = true;
        var areas = TextBacking.Areas(text);

        // The empty middle line is left out here, so two of the three lines should have an area.
        var lines = text.GetLayout().Lines.Where(line => line.Runs.Any(run => run.Text.Trim().Length > 0)).ToList();
        Assert.Equal(lines.Count, areas.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var run = lines[i].Runs[0];
            Assert.True(areas[i].Area.X < run.X && areas[i].Area.X + areas[i].Area.Width > run.X + run.Width);
            // Y grows upwards: Top is a line's upper edge and Top - Height its lower one. The area
            // must reach past both.
            Assert.True(areas[i].Area.Y < lines[i].Top - lines[i].Height && areas[i].Area.Y + areas[i].Area.Height > lines[i].Top);
        }

        Assert.All(areas, area => Assert.Equal(TextBacking.ColourFor(text.Color), area.Colour));
        Assert.NotEqual(TextBacking.ColourFor(Color.White), TextBacking.ColourFor(Color.Black));
    }

    /// <summary>
    /// The count includes line breaks. Six characters are "Abcd" and both breaks, so the last line
    /// is not reached yet; the seventh is "E". With -1 the whole text shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(-1, 2)]
    public void A_text_showing_its_first_characters_has_backings_on_the_lines_reached(int visible, int lines)
    {
        TextBacking.Enabled = true;
        var text = Label("Abcd\n\nEf", Color.White);
        text.VisibleCharacters = visible;

        Assert.Equal(lines, TextBacking.Areas(text).Count);
    }

    [Theory]
    [InlineData("Abcd", 0f, false)]
    [InlineData("   ", 1f, false)]
    [InlineData("Abcd", 1f, true)]
    public void An_invisible_or_empty_text_or_one_with_a_backing_of_its_own_gets_none(string value, float alpha, bool ownBacking)
    {
        TextBacking.Enabled = true;
        var text = Label(value, Color.White.WithAlpha(alpha));
        text.HasOwnBacking = ownBacking;

        Assert.Empty(TextBacking.Areas(text));
    }
}
