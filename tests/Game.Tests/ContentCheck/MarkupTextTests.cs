/// <summary>
/// Checks MarkupText.Read on short strings: well-formed tags give their names, parameters, line
/// numbers and collected words, and a malformed line gives one fault with its line number.
/// </summary>
public sealed class MarkupTextTests
{
    [Fact]
    public void Tags_are_read_with_their_parameters_and_the_words_a_hint_collects()
    {
        var markup = MarkupText.Read("Dear [hint=hint_wrenn,text=Mr Wrenn],\r\nA [labelid=pid_a] and [hint=hint_a,extrahint=hint_b,extrahint=hint_c] [image=eye]");
        Assert.Empty(markup.Faults);
        Assert.Equal(["hint", "labelid", "hint", "image"], markup.Tags.Select(tag => tag.Name));
        var wrenn = markup.Hints.First();
        Assert.Equal((1, "hint_wrenn", "Mr Wrenn"), (wrenn.Line, wrenn.Value, wrenn.Parameter("text")));
        Assert.Equal(["hint_a", "hint_b", "hint_c"], markup.Hints.Last().CollectedWords);
        Assert.Equal((2, "pid_a"), (markup.Labels.Single().Line, markup.Labels.Single().Value));
    }

    [Theory]
    [InlineData("one [hint=a", "the line is not shown: 1 \"[\", 0 \"]\" and 1 \"=\" do not make whole tags")]
    [InlineData("[hint=a] [labelid]", "the line is not shown: 2 \"[\", 2 \"]\" and 1 \"=\" do not make whole tags")]
    [InlineData("a {b}", "curly braces are not part of the markup")]
    [InlineData("[label=pid_a]", "the tag \"label\" is not one a deduction text knows")]
    public void A_line_a_panel_would_not_show_is_a_fault(string line, string fault)
    {
        Assert.Equal([(2, fault)], MarkupText.Read("fine\n" + line).Faults);
    }
}
