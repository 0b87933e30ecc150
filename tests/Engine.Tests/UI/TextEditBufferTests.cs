/*
 * Checks that TextEditBuffer moves, deletes and limits by whole graphemes while its caret counts
 * UTF-16 code units. Each test fills a buffer with SetText or Insert, then compares the text and
 * the caret. No host is needed, since the buffer works without any UI.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextEditBufferTests
{
    // A kana with a separate voicing mark, a combining accent, a family joined by zero-width joiners,
    // a thumb with a skin tone and a flag: each is one grapheme however many code units it takes.
    [Theory]
    [InlineData("メモ", "か\u3099")]
    [InlineData("cafe", "e\u0301")]
    [InlineData("Note ", "👨\u200D👩\u200D👧")]
    [InlineData("ok", "👍🏽")]
    [InlineData("港", "🇯🇵")]
    public void Backspace_delete_and_the_arrows_take_a_whole_grapheme(string before, string cluster)
    {
        var buffer = new TextEditBuffer(50, multiLine: false);
        // Setting the text leaves the caret at its end, so the first step left passes the "x" and
        // the second passes the whole cluster.
        buffer.SetText(before + cluster + "x");

        buffer.MoveLeft();
        Assert.Equal(before.Length + cluster.Length, buffer.Caret);
        buffer.MoveLeft();
        Assert.Equal(before.Length, buffer.Caret);
        buffer.MoveRight();
        Assert.Equal(before.Length + cluster.Length, buffer.Caret);

        Assert.True(buffer.DeleteBackward());
        Assert.Equal(before + "x", buffer.Text);
        Assert.Equal(before.Length, buffer.Caret);

        buffer.SetText(before + cluster);
        buffer.MoveTo(before.Length);
        Assert.True(buffer.DeleteForward());
        Assert.Equal(before, buffer.Text);
        // The caret is at the end, so there is nothing to delete and the result is false.
        Assert.False(buffer.DeleteForward());
    }

    [Fact]
    public void The_caret_never_lands_inside_a_grapheme()
    {
        var buffer = new TextEditBuffer(50, multiLine: false);
        buffer.SetText("a👨\u200D👩\u200D👧b");
        buffer.MoveTo(3);
        // The family takes eight code units, from 1 to 9. Position 3 lies inside it, and the caret
        // goes on to its end.
        Assert.Equal(9, buffer.Caret);
    }

    /// <summary>
    /// In the second row the thumb with its skin tone is the fifth grapheme and fits whole, though
    /// it takes four code units; "zz" is dropped.
    /// </summary>
    [Theory]
    [InlineData("abcd", "xyz", "abcdx")]
    [InlineData("abcd", "👍🏽zz", "abcd👍🏽")]
    [InlineData("abcde", "f", "abcde")]
    [InlineData("abcde", "\u0301", "abcde\u0301")] // an accent joins the last letter: no new grapheme
    [InlineData("ドアの鍵", "は閉まっていた", "ドアの鍵は")]
    public void Typing_stops_at_the_limit_counted_in_graphemes(string text, string typed, string expected)
    {
        var buffer = new TextEditBuffer(5, multiLine: true);
        buffer.SetText(text);
        buffer.Insert(typed);
        Assert.Equal(expected, buffer.Text);
        Assert.Equal(expected.Length, buffer.Caret);
        Assert.True(TextEditBuffer.GraphemeCount(buffer.Text) <= 5);
    }

    /// <summary>
    /// A tab becomes a space and a carriage return goes, leaving its line feed. A single-line
    /// buffer drops the line feed too, which joins the words.
    /// </summary>
    [Theory]
    [InlineData(true, "one\r\ntwo\tthree\u0007\u00AD", "one\ntwo three")]
    [InlineData(false, "one\ntwo", "onetwo")]
    public void Control_characters_and_soft_hyphens_are_not_typed(bool multiLine, string typed, string expected)
    {
        var buffer = new TextEditBuffer(100, multiLine);
        buffer.Insert(typed);
        Assert.Equal(expected, buffer.Text);
    }

    [Fact]
    public void A_text_set_longer_than_the_limit_is_cut_at_a_grapheme()
    {
        var buffer = new TextEditBuffer(3, multiLine: false);
        buffer.SetText("ab👨\u200D👩\u200D👧cd");
        Assert.Equal("ab👨\u200D👩\u200D👧", buffer.Text);
        // Lowering the limit cuts the text already held, and the family goes as one piece.
        buffer.MaxLength = 2;
        Assert.Equal("ab", buffer.Text);
    }
}
