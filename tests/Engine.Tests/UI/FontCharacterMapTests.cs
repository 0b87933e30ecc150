/*
 * Reads font files from the content folder next to the test binaries and checks which characters
 * FontCharacterMap reports as covered, then checks that input which is no font yields null.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The character maps of the shipped fonts, read from their files.</summary>
public sealed class FontCharacterMapTests
{
    [Theory]
    [InlineData("DejaVuSans-Regular.ttf", "Aäß€–", "日ア")]
    [InlineData("EBGaramond-Regular.ttf", "Aäß", "日")]
    [InlineData("fallback/DroidSansFallbackFull.ttf", "日本語、。「」ァっ", "")]
    public void A_font_covers_the_characters_it_has_glyphs_for(string file, string covered, string missing)
    {
        var map = FontCharacterMap.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file)));

        Assert.NotNull(map);
        // The code point is part of the message because a failing character may not be printable
        // where the test output is read.
        Assert.All(covered, character => Assert.True(map.Covers(character), $"{character} U+{(int)character:X4}"));
        Assert.All(missing, character => Assert.False(map.Covers(character), $"{character} U+{(int)character:X4}"));
    }

    [Fact]
    public void Bytes_that_are_no_font_give_no_map()
    {
        // Empty, zero-filled and plain text input all have to end in null and not in an exception,
        // so callers can test the result.
        Assert.Null(FontCharacterMap.Read([]));
        Assert.Null(FontCharacterMap.Read(new byte[64]));
        Assert.Null(FontCharacterMap.Read(System.Text.Encoding.ASCII.GetBytes("not a font at all, only some text")));
    }
}
