/*
 * Checks rich text parsing and the layout of a Text: spans, line breaks, sizes, alignment and
 * fitting to a height. Most tests put a text in a box of known size, set its value and compare the
 * laid-out lines, joined to plain strings by Lines. Widths follow from the measurer: at size 20 a
 * Latin letter is 10 wide and a kana 20, so a 100 wide box takes ten letters or five kana. A line
 * is as high as its font size.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Rich text and line breaking with the fixed-width measurer (a character is half the size wide).</summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Tags_become_spans_and_anything_else_stays_text()
    {
        // The bold and italic tags overlap without nesting, so each closing tag must end only its
        // own style. The unknown tag and the closing tag with no partner stay in the text as
        // written.
        var spans = RichTextParser.Parse("a<b>b<i>c</b>d</i><color=#FF000080>e</color><size=50%>f</size><sub>g</sub> <x>h</b>");

        Assert.Equal(new[] { "a", "b", "c", "d", "e", "f", "g", " <x>h</b>" }, spans.Select(span => span.Text));
        Assert.Equal(FontStyle.Bold, spans[1].Style);
        Assert.Equal(FontStyle.BoldItalic, spans[2].Style);
        Assert.Equal(FontStyle.Italic, spans[3].Style);
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), spans[4].Color);
        Assert.Equal(0.5f, spans[5].SizeScale);
        Assert.Equal(ScriptPosition.Subscript, spans[6].Script);
        Assert.Equal("abcdefg <x>h</b>", RichTextParser.StripTags("a<b>b<i>c</b>d</i><color=#FF000080>e</color><size=50%>f</size><sub>g</sub> <x>h</b>"));
        // A colour name is not accepted as a value here, so the tag counts as text.
        Assert.Equal("<color=red>x", RichTextParser.StripTags("<color=red>x"));
    }

    [Fact]
    public void Counter_text_with_a_subscript_is_measured_run_by_run()
    {
        var text = ui.Box("Counter", ui.Root, Vector2.Zero, new Vector2(400, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Value = "<color=#00FF00>12 <sub>/ 20</sub></color>";

        var runs = text.GetLayout().Lines.Single().Runs;

        Assert.Equal(new[] { "12 ", "/ 20" }, runs.Select(run => run.Text));
        // The subscript is drawn at 0.6 of the size, 40 x 0.6 = 24, so its letters are 12 wide.
        Assert.Equal(24, runs[1].Size, 3);
        // Three characters of 20 and four of 12 make 108; the tags themselves take no room.
        Assert.Equal(3 * 20 + (4 * 12), text.PreferredWidth, 3);
        Assert.True(runs[1].Baseline < runs[0].Baseline);
        Assert.All(runs, run => Assert.Equal(Color.Green, run.Color));
        Assert.Equal("12 / 20", ui.Host.TextOf(text.SceneObject));
    }

    [Fact]
    public void Japanese_text_breaks_between_characters_and_long_words_are_cut()
    {
        var text = ui.Box("Text", ui.Root, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "日本語のテキスト";
        Assert.Equal(new[] { "日本語のテ", "キスト" }, Lines(text));

        text.Value = "abcdefghijklmnop qr";
        // The sixteen-letter word is cut after ten, and its remaining six share the next line with
        // "qr".
        Assert.Equal(new[] { "abcdefghij", "klmnop qr" }, Lines(text));

        text.Value = "one\n\ntwo";
        Assert.Equal(new[] { "one", string.Empty, "two" }, Lines(text));
        // The empty line counts as well: three lines of 20.
        Assert.Equal(60, text.PreferredHeight);
    }

    /// <summary>
    /// The bar marks the expected break. In the first compound, "Leuchtturm" has ten letters and
    /// would fit, but not with the hyphen a break there needs, so the line ends at the earlier soft
    /// hyphen. "ab Leucht-" fits with exactly ten, hyphen included.
    /// </summary>
    [Theory]
    [InlineData("あいうえお。かき", "あいうえ|お。かき")]      // a full stop takes its character with it
    [InlineData("あいうえ「お」", "あいうえ|「お」")]          // an opening bracket goes on with its word
    [InlineData("あいうえおっか", "あいうえ|おっか")]          // a small kana never begins a line
    [InlineData("あいう（えお）かき", "あいう（え|お）かき")]
    [InlineData("Leucht\u00ADturm\u00ADwärter", "Leucht-|turmwärter")] // a compound breaks at its soft hyphen
    [InlineData("ab Leucht\u00ADturm", "ab Leucht-|turm")]
    [InlineData("ab Turm\u00ADwärterin", "ab Turm-|wärterin")]
    [InlineData("Leucht\u00ADturm", "Leuchtturm")]            // unbroken, the soft hyphen is not drawn
    public void Lines_break_where_Japanese_and_German_allow(string value, string expected)
    {
        var text = ui.Box("Text", ui.Root, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = value;

        Assert.Equal(expected.Split('|'), Lines(text));
    }

    // A word too long for its line is cut between whole characters: not inside a surrogate pair (an emoji, a
    // rare kanji), an emoji sequence, or a letter and the marks that follow it.
    [Theory]
    [InlineData("abcdefghi\U0001F600jk", "abcdefghi|\U0001F600jk")]
    [InlineData("abcdefghi\U00020B9F", "abcdefghi|\U00020B9F")]
    [InlineData("abcdefg\U0001F469\u200D\U0001F467", "abcdefg|\U0001F469\u200D\U0001F467")]
    [InlineData("abcdefghie\u0301jk", "abcdefghi|e\u0301jk")]
    [InlineData("あいうえか\u3099", "あいうえ|か\u3099")]
    [InlineData("abcdefgh\U0001F600\U0001F600", "abcdefgh\U0001F600|\U0001F600")]
    public void A_long_word_breaks_only_between_whole_characters(string value, string expected)
    {
        // An emoji needs the room of two letters here: it fits behind eight letters, but behind
        // nine it moves to the next line whole.
        var text = ui.Box("Text", ui.Root, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = value;

        Assert.Equal(expected.Split('|'), Lines(text));
    }

    [Fact]
    public void A_soft_hyphen_takes_no_width()
    {
        var text = ui.Box("Text", ui.Root, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "Leucht\u00ADturm";

        // Ten visible letters of 10 each; the soft hyphen adds nothing.
        Assert.Equal(100, text.PreferredWidth, 3);
    }

    [Fact]
    public void A_height_fitter_shrinks_a_long_text_to_fit_and_grows_back_for_a_short_one()
    {
        var text = ui.Box("Text", ui.Root, Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 40;
        var fitter = text.SceneObject.AddComponent<TextHeightFitter>();
        fitter.MinimumFontSize = 10;

        text.Value = string.Join(' ', Enumerable.Repeat("word", 12));
        ui.Host.Step();
        Assert.True(text.FontSize < 40);
        // At size 25 three words fit a line and the four lines take exactly 100.
        Assert.True(text.PreferredHeight <= 100, $"{text.PreferredHeight} at {text.FontSize}");
        // Measured without a step, so the fitter cannot undo the change first. At 26 the same four
        // lines need 104.
        text.FontSize++;
        Assert.True(text.PreferredHeight > 100, "one point larger would not fit");

        text.Value = string.Join(' ', Enumerable.Repeat("word", 400));
        ui.Host.Step();
        // The minimum wins over fitting: at 10 a line holds eight words, and the fifty lines are
        // 500 high.
        Assert.Equal(10, text.FontSize);

        text.Value = "word";
        ui.Host.Step();
        // Growth ends at the size the text had before the fitter shrank it, not at the last size
        // set.
        Assert.Equal(40, text.FontSize);
    }

    /// <summary>
    /// The text is 40 x 20 in a 200 x 100 box measured from its centre. At the lower right it
    /// starts at 100 - 40 = 60, with its top at -50 + 20 = -30.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -20f, 10f)]
    [InlineData(TextAnchor.LowerRight, 60f, -30f)]
    public void Alignment_places_lines_inside_the_rectangle(TextAnchor alignment, float left, float top)
    {
        var text = ui.Box("Text", ui.Root, Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "abcd";
        text.Alignment = alignment;

        var line = text.GetLayout().Lines.Single();

        Assert.Equal(left, line.Runs[0].X, 3);
        Assert.Equal(top, line.Top, 3);
    }

    /// <summary>
    /// Joins the runs of each line as laid out, so a hyphen drawn at a break shows up and an unused
    /// soft hyphen does not.
    /// </summary>
    private static IEnumerable<string> Lines(Text text) =>
        text.GetLayout().Lines.Select(line => string.Concat(line.Runs.Select(run => run.Text)));
}
