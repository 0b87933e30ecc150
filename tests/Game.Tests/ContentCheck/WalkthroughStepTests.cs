/// <summary>
/// Turns single lines of walkthrough text into steps through WalkthroughStep.Parse and compares the
/// outcome with the expected step or fault. A line that can be read gives a step and an empty
/// fault; one that cannot gives null and the reason. No content files are needed, since only the
/// wording of a step is judged here and not whether it can be played.
/// </summary>
public sealed class WalkthroughStepTests
{
    /// <summary>
    /// Spaces around names and arrows are optional or may repeat, and actions with one name leave
    /// the word empty.
    /// </summary>
    [Theory]
    [InlineData("press hs_letter", WalkthroughAction.Press, "hs_letter", "")]
    [InlineData("  tap   hint_anchor ", WalkthroughAction.Tap, "hint_anchor", "")]
    [InlineData("close dlg_letter", WalkthroughAction.Close, "dlg_letter", "")]
    [InlineData("place pid_sign <- hint_anchor", WalkthroughAction.Place, "pid_sign", "hint_anchor")]
    [InlineData("place pid_sign<-hint_anchor", WalkthroughAction.Place, "pid_sign", "hint_anchor")]
    [InlineData("time bg_lamp_room_night", WalkthroughAction.Time, "bg_lamp_room_night", "")]
    [InlineData("swap pid_a <-> pid_b", WalkthroughAction.Swap, "pid_a", "pid_b")]
    [InlineData("swap pid_a<->pid_b", WalkthroughAction.Swap, "pid_a", "pid_b")]
    [InlineData("check ThinkingElement_Story", WalkthroughAction.Check, "ThinkingElement_Story", "")]
    [InlineData("expect ScenarioComplete", WalkthroughAction.Expect, "ScenarioComplete", "")]
    public void A_step_is_an_action_and_what_it_acts_on(string text, WalkthroughAction action, string target, string word)
    {
        var step = WalkthroughStep.Parse(4, text, out var fault);
        Assert.Equal("", fault);
        // Compares every part at once. The text is expected as it was given, so the spaces around
        // "  tap   hint_anchor " are kept in the step although its target is trimmed.
        Assert.Equal(new WalkthroughStep(4, text, action, target, word), step);
    }

    /// <summary>
    /// Action names are case-sensitive, so "Press" is unknown. The arrow "&lt;-&gt;" contains
    /// "&lt;-", so a plain split of "place pid_a&lt;-&gt;pid_b" would yield a word "&gt;pid_b";
    /// these rows keep the two arrows apart, even without spaces.
    /// </summary>
    [Theory]
    [InlineData("Press hs_letter", "does not begin with press, tap, close, time, place, swap, check, expect")]
    [InlineData("", "does not begin with press, tap, close, time, place, swap, check, expect")]
    [InlineData("press", "\"press\" takes one name")]
    [InlineData("tap hint_a hint_b", "\"tap\" takes one name")]
    [InlineData("place pid_sign hint_anchor", "a placement is written \"place LABEL_ID <- HINT_KEY\"")]
    [InlineData("place pid_sign <- ", "a placement is written \"place LABEL_ID <- HINT_KEY\"")]
    [InlineData("place pid_a <-> pid_b", "a placement is written \"place LABEL_ID <- HINT_KEY\"")]
    [InlineData("place pid_a<->pid_b", "a placement is written \"place LABEL_ID <- HINT_KEY\"")]
    [InlineData("swap pid_a <- pid_b", "a swap is written \"swap LABEL_ID <-> LABEL_ID\"")]
    [InlineData("swap pid_a", "a swap is written \"swap LABEL_ID <-> LABEL_ID\"")]
    [InlineData("close dlg_a <- dlg_b", "\"close\" takes one name")]
    [InlineData("check page_a<-page_b", "\"check\" takes one name")]
    [InlineData("expect Solved", "the only end to expect is ScenarioComplete")]
    public void Text_that_is_not_a_step_says_why(string text, string expectedFault)
    {
        Assert.Null(WalkthroughStep.Parse(1, text, out var fault));
        Assert.Equal(expectedFault, fault);
    }
}
