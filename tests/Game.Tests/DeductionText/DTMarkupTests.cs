/*
 * Checks how a panel reads its markup into components and writes them back as raw text. Tests set
 * a text, compare the result with the short strings from DTPanelContents, in which '·' stands for
 * the space marker, and often compare GetRawText with the source. Hints and labels come back with
 * their tags, while a text tag comes back as bare words and an unsupported tag is lost. Errors are
 * collected from the scene's host, and handlers put on shared events are removed again in a
 * finally block.
 */
using Engine;

public sealed class DTMarkupTests : IDisposable
{
    private readonly DTTestScene scene = new();
    private readonly DTPanel panel;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with its own scene
    /// and panel. At a width of 1600 the short source lines stay on one line each, as the expected
    /// lists assume.
    /// </summary>
    public DTMarkupTests()
    {
        panel = scene.AddPanel(width: 1600);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Words_keep_their_space_marker_and_a_hint_outside_a_localised_panel_shows_its_key()
    {
        panel.SetText("I am a hint [hint=myhint]", false);
        // Each word owns the space after it, so the last plain word ends in a marker although a
        // tag follows. GetRawText turns the markers back into ordinary spaces.
        Assert.Equal(["text:I·", "text:am·", "text:a·", "text:hint·", "hint:myhint"], DTPanelContents.Components(panel));
        var hint = Assert.Single(panel.hintReferences);
        Assert.Equal("myhint", hint.GetColletHintTextKey());
        Assert.Equal("I am a hint [hint=myhint]", panel.GetRawText());
    }

    [Fact]
    public void A_label_with_a_text_key_is_filled_and_written_back_with_its_key_and_visible_solution()
    {
        const string source = "[labelid=123,textkey=my text key,showsolution=true]";
        panel.SetText(source, false);
        var label = Assert.Single(panel.dropInLabelRefences);
        Assert.Equal("123", label.GetPuzzleId());
        // The text key contains spaces and must arrive whole, without being split into words as
        // plain text is. No string table holds it here, so the solution shown is the key itself.
        Assert.Equal("my text key", label.textKey);
        Assert.Equal("my text key", label.GetSolutiontext());
        Assert.Equal(source, panel.GetRawText());
    }

    [Fact]
    public void A_hint_with_a_text_parameter_shows_the_text_and_collects_its_key()
    {
        var found = new List<string>();
        // The event carries the key, while the text parameter changes just the words on the page;
        // the checks below keep the two apart.
        Action<HintFoundAnimationEvent> onFound = message => found.Add(message.Data.textKey);
        EventHandler.Instance().SubscribeTo(onFound);
        try
        {
            panel.SetText("override hint[hint=collectedkey,text=the hint]", false);
            var hint = Assert.Single(panel.hintReferences);
            Assert.Equal("the hint", hint.GetText());
            hint.OnPress();
            Assert.Equal(["collectedkey"], found);
            Assert.Equal("override hint[hint=collectedkey,text=the hint]", panel.GetRawText());
        }
        finally
        {
            EventHandler.Instance().UnsubscribeFrom(onFound);
        }
    }

    /// <summary>
    /// The check compares the numbers of '[', ']' and '=' in a line. "a [labelid=1 b" has 1, 0 and
    /// 1; "[hint=a] and [hint b]" has 2, 2 and 1, so balanced brackets alone are not enough.
    /// </summary>
    [Theory]
    [InlineData("a [labelid=1 b", "Incorrect tag count. startchars: 1 endchars: 0 valuechars 1")]
    [InlineData("[hint=a] and [hint b]", "Incorrect tag count. startchars: 2 endchars: 2 valuechars 1")]
    public void A_line_failing_the_format_check_is_logged_and_left_empty_while_the_others_are_built(string broken, string error)
    {
        using var log = Log.Capture();
        panel.SetText("first line\n" + broken + "\nlast", false);
        // The broken line keeps its place as a line without components, so the lines after it do
        // not move up.
        Assert.Equal([["text:first·", "text:line"], [], ["text:last"]], DTPanelContents.Lines(panel));
        Assert.Contains("Format is incorrect. Text: " + broken + " Error: " + error, scene.Host.TakeErrors());
    }

    [Fact]
    public void An_unsupported_tag_is_logged_and_skipped_and_the_words_after_it_are_read()
    {
        using var log = Log.Capture();
        panel.SetText("before [dtlabel=x] after", false);
        // "before" takes the space ahead of the tag. With the tag skipped, the space behind it has
        // no word to join and becomes a component of its own, which is why the raw text holds two
        // spaces.
        Assert.Equal(["text:before·", "text:·", "text:after"], DTPanelContents.Components(panel));
        Assert.Contains("dt tag dtlabel is not supported", scene.Host.TakeErrors());
        Assert.Equal("before  after", panel.GetRawText());
    }

    [Fact]
    public void A_text_tag_makes_one_component_that_is_written_back_as_its_words()
    {
        panel.SetText("[dttext=two words] end", false);
        // The tag's value is kept as one component with an ordinary space inside, not the marker
        // that split words carry. Its tag is not written back, so reading the raw text again would
        // give separate words.
        Assert.Equal(["text:two words", "text:·", "text:end"], DTPanelContents.Components(panel));
        Assert.Equal("two words end", panel.GetRawText());
    }

    [Fact]
    public void Two_spaces_in_a_row_make_a_word_of_the_marker_alone()
    {
        panel.SetText("a  b", false);
        // The first space belongs to "a"; the second has no letters before it and forms a word by
        // itself, which lets the raw text restore both.
        Assert.Equal(["text:a·", "text:·", "text:b"], DTPanelContents.Components(panel));
        Assert.Equal("a  b", panel.GetRawText());
    }

    [Fact]
    public void An_empty_source_line_makes_one_empty_text_and_a_line_break_after_each_source_line()
    {
        panel.SetText("one\n\ntwo", false);
        Assert.Equal([["text:one"], ["text:"], ["text:two"]], DTPanelContents.Lines(panel));
        // Three source lines give six entries, text and break in turn, with a break after the last
        // one too. That final break is not written to the raw text, which ends at "two".
        Assert.Equal([false, true, false, true, false, true], panel.Lines(includeLineBreaks: true).Select(line => line.IsLineBreak()).ToList());
        Assert.Equal("one\n\ntwo", panel.GetRawText());
    }

    [Fact]
    public void Only_the_selected_label_is_written_with_selected_and_it_is_the_panels_selected_label()
    {
        panel.SetText("[labelid=a] and [labelid=b,selected=true] and [labelid=c]", false);
        Assert.Equal("b", panel.GetSelectedDropInLabel()?.GetPuzzleId());
        Assert.Equal("[labelid=a] and [labelid=b,selected=true] and [labelid=c]", panel.GetRawText());
        panel.DeselectAllDropInLabels();
        // Deselecting shows in the raw text at once, without setting the text again, because the
        // raw text is written from the labels' present state.
        Assert.Equal("[labelid=a] and [labelid=b] and [labelid=c]", panel.GetRawText());
    }

    [Fact]
    public void A_multi_line_text_with_filled_and_selected_labels_survives_the_raw_text_round_trip()
    {
        const string source = "The [labelid=who,textkey=harbourmaster,showsolution=true] rowed out at [labelid=when,selected=true].\n"
            + "He saw [hint=lamp] and [image=eye] on the pier, [labelid=what].\n"
            + "Nothing else.";
        panel.SetText(source, false);
        var before = DTPanelContents.Lines(panel);
        Assert.Equal(source, panel.GetRawText());

        // The rebuild has to bring back the same lines, selection and label order. The list of
        // three ids also shows that the labels of the first build are not still listed beside the
        // new ones.
        panel.OnSizeChangeRebuildPanel(false, null);
        scene.Step();
        Assert.Equal(before, DTPanelContents.Lines(panel));
        Assert.Equal(source, panel.GetRawText());
        Assert.Equal(["who", "when", "what"], panel.dropInLabelRefences.Select(label => label.GetPuzzleId()));
        Assert.Equal("when", panel.GetSelectedDropInLabel()?.GetPuzzleId());
    }

    [Fact]
    public void A_text_set_while_a_build_runs_is_dropped_with_a_warning()
    {
        // The handler runs while the first build is still under way, so its SetText arrives in the
        // middle of it and must leave "first" standing.
        Action<DTPanel> rebuildAgain = built => built.SetText("second", false);
        DTPanel.OnDTPanelElementsCreated += rebuildAgain;
        using var log = Log.Capture();
        try
        {
            panel.SetText("first", true);
        }
        finally
        {
            // The event is static; a handler left on it would also run for panels built by other
            // tests.
            DTPanel.OnDTPanelElementsCreated -= rebuildAgain;
        }

        Assert.Equal(["text:first"], DTPanelContents.Components(panel));
        Assert.Contains("DTPanel: I was already building text... skip (should only happen in editor)", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_panel_without_hints_has_all_its_hints_collected_and_one_with_hints_once_each_is_pressed()
    {
        panel.SetText("plain words", false);
        // With no hints there is nothing left to find, so the answer is true without a press.
        Assert.True(panel.IsAllHintspotsCollected());

        var other = scene.AddPanel(width: 1600);
        other.SetText("[hint=a] and [hint=b]", false);
        other.hintReferences[0].OnPress();
        Assert.False(other.IsAllHintspotsCollected());
        other.hintReferences[1].OnPress();
        Assert.True(other.IsAllHintspotsCollected());
    }

    /// <summary>
    /// The None row works one way only: a tag name can be written for it, but reading "dtcomponent"
    /// back logs an error and gives None. The other four names must be read back without an error.
    /// </summary>
    [Theory]
    [InlineData(DTComponentTypes.Text, "dttext")]
    [InlineData(DTComponentTypes.Image, "image")]
    [InlineData(DTComponentTypes.DropInLabel, "labelid")]
    [InlineData(DTComponentTypes.Hint, "hint")]
    [InlineData(DTComponentTypes.None, "dtcomponent")]
    public void Tag_names_follow_the_component_type(DTComponentTypes type, string tag)
    {
        Assert.Equal(tag, DTComponent.getTagName(type));
        Assert.Equal("[" + tag + "=v]", DTComponent.GetStringWithTag(type, "v"));
        Assert.Equal(type == DTComponentTypes.None ? DTComponentTypes.None : type, DTComponent.getTypeByTag(tag));
        Assert.Equal(type == DTComponentTypes.None ? ["dt tag dtcomponent is not supported"] : [], scene.Host.TakeErrors());
    }
}
