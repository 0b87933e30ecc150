/*
 * Compares the engine's text measuring, drawing scale and layout with widths taken straight from
 * FontStashSharp, using the fonts shipped in the content folder. The font library is static and
 * loaded once for the class, while each test gets its own host, empty scene and canvas. The
 * constructor installs a measurer over that library in the static TextMeasuring.Measurer, which
 * the measuring and layout tests depend on. FontStashWidth goes round that measurer and supplies
 * the expected values.
 */
using Engine;
using Engine.MonoGame.Text;
using Engine.UI;

namespace Backend.Tests.Text;

/// <summary>Layout with the game's real fonts: what the engine measures is what FontStashSharp draws.</summary>
public sealed class RealFontLayoutTests : IDisposable
{
    private static readonly FontLibrary Library = FontLibrary.LoadContent();
    private static readonly Font Garamond = new("EBGaramond");
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly RectTransform root;

    public RealFontLayoutTests()
    {
        TextMeasuring.Measurer = new FontStashTextMeasurer(Library);
        host.AddScene("Fonts", _ => { });
        host.LoadScene("Fonts");
        root = UIObject.Create("Canvas").SceneObject.AddComponent<Canvas>().RectTransform;
    }

    public void Dispose() => host.Dispose();

    private static float FontStashWidth(string text, float size, FontStyle style = FontStyle.Normal) =>
        Library.GetFontSystem(Garamond, style)!.GetFont(size).MeasureString(text).X;

    /// <summary>
    /// Words of a page lying small on the desk: drawn at their whole-pixel size alone, FontStashSharp's rounded
    /// advances make them come out off their measured width by a good part of a space (eaten or doubled); the
    /// drawer's stretch along the line puts each exactly on its measured width.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.41f)]
    [InlineData(0.5f)]
    public void A_word_drawn_small_fills_exactly_the_width_it_was_measured_at(float scale)
    {
        // Most words carry their trailing space, so the space's advance is part of the width that
        // has to match.
        var words = new[] { "ladder ", "stood ", "recorded ", "its ", "purchase. ", "went ", "clock. ", "He " };
        float worstUnstretched = 0;
        foreach (string word in words)
        {
            float measured = FontStashWidth(word, 34) * scale;
            // GlyphScale gets the word's width at full size and a callback to measure it at
            // another size. It returns the size to rasterise at and separate stretches along the
            // line and upward.
            var (raster, along, upward) = Engine.MonoGame.TextDrawer.GlyphScale(34, FontStashWidth(word, 34), scale, size => FontStashWidth(word, size));
            Assert.Equal(measured, FontStashWidth(word, raster) * along, 0.01f);
            // The two stretches may differ by at most 15 percent, so fitting the width does not
            // visibly distort the letters.
            Assert.InRange(along / upward, 0.85f, 1.15f);
            // Applying the upward stretch in both directions gives the width the word would have
            // without the correction along the line.
            worstUnstretched = MathF.Max(worstUnstretched, MathF.Abs((FontStashWidth(word, raster) * upward) - measured));
        }

        float space = FontStashWidth(" ", 34) * scale;
        // Guards the test itself: unless some word is off by at least a quarter of a space when
        // unstretched, the exact match above would prove nothing.
        Assert.True(worstUnstretched >= space / 4, $"The fixture shows no fault: unstretched words are off by {worstUnstretched} pixels at most, a space is {space}.");
    }

    /// <summary>Old-style digits are as short as "x"; lining ones stand as tall as capitals, so "11" never reads as "II".</summary>
    [Theory]
    [InlineData(FontStyle.Normal)]
    [InlineData(FontStyle.Italic)]
    public void Digits_are_lining_figures_as_tall_as_capitals(FontStyle style)
    {
        var font = Library.GetFontSystem(Garamond, style)!.GetFont(100);
        // Y grows downward, so this is the top edge of the ink and a smaller value means a taller
        // glyph.
        float Top(string text) => font.TextBounds(text, Microsoft.Xna.Framework.Vector2.Zero).Y;
        foreach (char digit in "0123456789")
        {
            // Eight pixels at size 100 leaves room for round digits that overshoot or fall
            // slightly short of a flat-topped capital.
            Assert.True(Math.Abs(Top(digit.ToString()) - Top("H")) <= 8, $"'{digit}' tops out at {Top(digit.ToString())}, a capital at {Top("H")}, an x at {Top("x")}.");
        }
    }

    [Fact]
    public void The_content_fonts_load_with_their_styles_and_a_fallback_for_japanese_and_chinese()
    {
        Assert.Contains("EBGaramond", Library.Families);
        Assert.Contains("DejaVuSans", Library.Families);
        Assert.Contains("LobsterTwo", Library.Families);
        // Differing widths show that bold has a face of its own; a fallback to the regular one
        // would measure the same.
        Assert.NotEqual(FontStashWidth("Saltwick Bay", 32), FontStashWidth("Saltwick Bay", 32, FontStyle.Bold));

        var metrics = TextMeasuring.GetMetrics(Garamond, FontStyle.Normal, 32);
        Assert.True(metrics.Ascent > metrics.Descent && metrics.Descent > 0, metrics.ToString());
        Assert.Equal(Library.GetFontSystem(Garamond, FontStyle.Normal)!.GetFont(32).LineHeight, metrics.LineHeight);

        // Garamond has no kana or kanji: the fallback font gives every character a full-width advance.
        float japanese = TextMeasuring.MeasureWidth(Garamond, FontStyle.Normal, 32, "手がかり");
        float chinese = TextMeasuring.MeasureWidth(Garamond, FontStyle.Normal, 32, "線索");
        // Four characters at size 32 should advance about 32 each, and the range allows 8 either
        // way.
        Assert.InRange(japanese / 4, 24, 40);
        Assert.InRange(chinese / 2, 24, 40);
    }

    [Fact]
    public void Unknown_families_fall_back_to_the_default_with_one_warning()
    {
        using var log = Log.Capture();
        var unknown = new Font("NoSuchFont");

        float first = TextMeasuring.MeasureWidth(unknown, FontStyle.Normal, 20, "clue");
        // The result is dropped on purpose: this second use only gives the library a chance to
        // warn again.
        TextMeasuring.MeasureWidth(unknown, FontStyle.Normal, 20, "another clue");

        Assert.Equal(FontStashWidth("clue", 20), first);
        Assert.Single(log.Messages(LogLevel.Warning), message => message.Contains("NoSuchFont"));
    }

    [Fact]
    public void Nested_line_groups_lay_out_words_at_their_real_widths()
    {
        const float size = 36;
        const float spacing = 8;
        var panel = UIObject.Create("Panel", root);
        // The width is fixed at 1200 and the height starts at 0, so the height checked at the end
        // can only come from the fitter.
        panel.SizeDelta = new Vector2(1200, 0);
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        string[][] lines = [["The", "clockmaker", "was", "seen", "at"], ["<b>midnight</b>", "with", "a", "lantern,"]];
        var texts = new List<List<Engine.UI.Text>>();
        foreach (var words in lines)
        {
            var line = UIObject.Create("Line", panel);
            var row = line.SceneObject.AddComponent<HorizontalLayoutGroup>();
            // Without this the row would share its spare width among the words, and they would no
            // longer be as wide as their text.
            row.ChildForceExpandWidth = false;
            row.Spacing = spacing;
            // The list creates the text objects now. A lazy query would create none before the
            // step and a fresh set each time it was read.
            texts.Add(words.Select(word =>
            {
                var text = UIObject.Create(word, line).SceneObject.AddComponent<Engine.UI.Text>();
                text.Font = Garamond;
                text.FontSize = size;
                text.Value = word;
                return text;
            }).ToList());
        }

        host.Step();

        foreach (var row in texts)
        {
            // The expected left edge of the next word, in the panel's own coordinates; it advances
            // by each word's width plus the spacing.
            float x = panel.Rect.XMin;
            foreach (var text in row)
            {
                var style = text.Value.StartsWith("<b>", StringComparison.Ordinal) ? FontStyle.Bold : FontStyle.Normal;
                // ShownText is the text without its markup, so "<b>midnight</b>" is expected at
                // the bold width of "midnight" alone.
                float expected = FontStashWidth(text.ShownText, size, style);
                Assert.Equal(expected, text.RectTransform.Size.X);
                // The word's corner goes to world space and back into the panel's, because it is
                // positioned relative to its line and not to the panel.
                Assert.Equal(x, panel.InverseTransformPoint(text.RectTransform.TransformPoint(text.RectTransform.Rect.Min)).X, 3);
                x += expected + spacing;
            }
        }

        float lineHeight = TextMeasuring.GetMetrics(Garamond, FontStyle.Normal, size).LineHeight;
        // The column sets no spacing of its own, so two lines add up to exactly two line heights.
        Assert.Equal(2 * lineHeight, panel.Size.Y, 3);
    }
}
