/*
 * Checks how a DTPanel breaks its text into lines and keeps its raw markup, along with what its
 * blanks and hints do. Each test derives a panel width from measured text, sets it on the page,
 * calls SetText and compares DTPanelContents.Lines with the expected parts. A part reads as its
 * kind, a colon and its content, and a middle dot stands for a space at its end. Because widths
 * come from the same font settings each time, the expectations hold no pixel numbers of the font.
 * Many tests finish with GetRawText, which must give back the source whatever the line breaks.
 */
using Engine;
using Engine.UI;

public sealed class DTTextLayoutTests : IDisposable
{
    private readonly DTTestScene scene = new();
    private readonly DTPanel panel;

    /// <summary>
    /// At 1600 the short sentences here fit on one line, so a break comes from the width a test
    /// sets itself.
    /// </summary>
    public DTTextLayoutTests()
    {
        panel = scene.AddPanel(width: 1600);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_word_that_does_not_fit_moves_whole_to_the_next_line_and_the_raw_text_joins_the_lines_again()
    {
        const string source = "The clockmaker fell from the tipping ladder";
        // Room for the first five words and half of "tipping": the word starts inside the line but
        // cannot end there, so it has to move.
        SetWidth(Width("The clockmaker fell from the ") + (Width("tipping") / 2));
        panel.SetText(source, false);
        Assert.Equal(
            [["text:The·", "text:clockmaker·", "text:fell·", "text:from·", "text:the·"], ["text:tipping·", "text:ladder"]],
            DTPanelContents.Lines(panel));
        Assert.Equal(source, string.Concat(panel.Lines(includeLineBreaks: false).Select(line => line.GetRawText())));
        Assert.Equal(source, panel.GetRawText());
    }

    [Fact]
    public void A_word_wider_than_the_panel_is_split_where_its_average_character_width_says_it_fits()
    {
        const string word = "Saltwickbayharbourmastersofficeclerks";
        // The word has 37 letters. A third of its width, divided by the average over 38 characters
        // (the word and its space), comes to just under 38 / 3, so at most 12 characters go on the
        // first line.
        float width = Width(word) / 3;
        SetWidth(width);
        panel.SetText(word + " end", false);
        var lines = DTPanelContents.Lines(panel);
        int fits = (int)MathF.Floor(width / (Width(word + " ") / (word.Length + 1)));
        Assert.Equal("text:" + word[..fits], lines[0].Single());
        // Cutting five characters removes the "text:" prefix. With the dots trimmed and "end" left
        // out, the pieces must join to the whole word, so no letter is lost or doubled at a split.
        Assert.Equal(word, string.Concat(lines.SelectMany(line => line).Where(part => part != "text:end").Select(part => part[5..].TrimEnd('·'))));
        Assert.Equal(word + " end", panel.GetRawText());
    }

    /// <summary>
    /// Closing marks and the small kana must not begin a line. Eleven characters stand before the
    /// delimiter, and the width holds 11.5 average ones, so the delimiter is the twelfth and does
    /// not fit by measure, yet it has to stay on the first line.
    /// </summary>
    [Theory]
    [InlineData("\u3002")]
    [InlineData("\uFF0C")]
    [InlineData("」")]
    [InlineData("ょ")]
    public void Character_wrapping_splits_at_the_character_that_fits_and_keeps_a_full_stop_on_the_line(string delimiter)
    {
        string sentence = "時計屋は梯子から落ちた" + delimiter + "誰も見ていない";
        panel.wrappingMode = WrappingMode.CharacterWrapping;
        float average = Width(sentence) / sentence.Length;
        SetWidth(average * 11.5f);
        panel.SetText(sentence, false);
        var lines = DTPanelContents.Lines(panel);
        Assert.Equal("text:時計屋は梯子から落ちた" + delimiter, lines[0].Single());
        Assert.Equal("text:誰も見ていない", lines[1].Single());
        Assert.Equal(sentence, panel.GetRawText());
    }

    /// <summary>
    /// Ten characters stand before the bracket. With room for 11.5, the bracket would be the
    /// eleventh and last on its line, so it has to move down to the word it opens, leaving ten.
    /// </summary>
    [Fact]
    public void Character_wrapping_never_ends_a_line_with_an_opening_bracket()
    {
        const string sentence = "時計屋は梯子から落ち「誰」も見ていない";
        panel.wrappingMode = WrappingMode.CharacterWrapping;
        SetWidth(Width(sentence) / sentence.Length * 11.5f);
        panel.SetText(sentence, false);
        var lines = DTPanelContents.Lines(panel);
        Assert.Equal("text:時計屋は梯子から落ち", lines[0].Single());
        Assert.Equal("text:「誰」も見ていない", lines[1].Single());
    }

    [Fact]
    public void A_compound_wider_than_the_page_breaks_at_a_soft_hyphen_and_shows_a_hyphen_there()
    {
        const string word = "Leucht\u00ADturm\u00ADwärter\u00ADinnen";
        // The width lies between two break points: "Leuchtturm-" fits, while the next part
        // "wärter" does not fit behind it.
        SetWidth(Width("Leuchtturmwärt"));
        panel.SetText(word + " end", false);
        var lines = DTPanelContents.Lines(panel);
        // Soft hyphens are removed before comparing, so the check passes whether or not the part
        // still carries them, but it insists on the visible hyphen.
        Assert.Equal("text:Leuchtturm-", lines[0].Single().Replace("\u00AD", "", StringComparison.Ordinal));
        Assert.StartsWith("text:wärter", lines[1][0], StringComparison.Ordinal);
    }

    [Fact]
    public void Character_wrapping_splits_the_last_word_even_when_it_would_fit_on_a_line_of_its_own()
    {
        panel.wrappingMode = WrappingMode.CharacterWrapping;
        // Half of "cdef" fits after "ab ". Wrapping by words would move "cdef" down whole;
        // wrapping by characters has to fill the line with "cd" first.
        SetWidth(Width("ab ") + (Width("cdef") / 2));
        panel.SetText("ab cdef", false);
        var lines = DTPanelContents.Lines(panel);
        Assert.Equal("text:cd", lines[0][^1]);
        Assert.Equal(["text:ef"], lines[1]);
    }

    [Fact]
    public void A_comma_after_a_blank_at_the_end_of_a_full_line_stays_on_the_line_and_the_next_word_wraps()
    {
        // This first layout only serves to measure the blank, whose width is known once the panel
        // has built it. The second SetText lays out the same text at the narrow width.
        panel.SetText("Ask the [labelid=a], then leave", false);
        float throughLabel = panel.dropInLabelRefences[0].GetPixelWidth() + Width("Ask the ");
        // One unit of room is left after the blank, too little for the comma, which must still not
        // be parted from it.
        SetWidth(throughLabel + 1);
        panel.SetText("Ask the [labelid=a], then leave", false);
        Assert.Equal([["text:Ask·", "text:the·", "label:a", "text:,·"], ["text:then·", "text:leave"]], DTPanelContents.Lines(panel));
    }

    [Fact]
    public void A_blank_that_does_not_fit_moves_to_the_next_line_and_is_listed_once_in_reading_order()
    {
        const string source = "First [labelid=one] then a longer run of words [labelid=two] and [labelid=three]";
        panel.SetText(source, false);
        float beforeTwo = Width("First ") + panel.dropInLabelRefences[0].GetPixelWidth() + Width(" then a longer run of words ");
        // The line ends in the middle of the second blank. A blank cannot be split, so it opens
        // the next line, and moving it must not enter it in the reference list a second time.
        SetWidth(beforeTwo + (panel.dropInLabelRefences[1].GetPixelWidth() / 2));
        panel.SetText(source, false);
        var lines = DTPanelContents.Lines(panel);
        Assert.Equal("text:words·", lines[0][^1]);
        Assert.Equal("label:two", lines[1][0]);
        Assert.Equal(["one", "two", "three"], panel.dropInLabelRefences.Select(label => label.GetPuzzleId()));
        Assert.Equal(3, panel.dropInLabelRefences.Distinct().Count());
        Assert.Equal(source, panel.GetRawText());
    }

    [Fact]
    public void A_picture_wider_than_the_panel_stays_on_its_own_line_and_the_text_after_it_continues_below()
    {
        SetWidth(30);
        panel.SetText("[image=eye] a", false);
        var lines = DTPanelContents.Lines(panel);
        Assert.Equal(["image:eye"], lines[0]);
        // Looks at the last part of the line, so it does not matter whether the space after the
        // picture forms a part before it.
        Assert.Equal("text:a", lines[1][^1]);
        Assert.Equal("[image=eye] a", panel.GetRawText());
    }

    /// <summary>
    /// With no width nothing could ever fit, so the layout must give up wrapping instead of
    /// searching for a break without end. It leaves a debug message as the trace of that.
    /// </summary>
    [Fact]
    public void A_panel_without_width_logs_and_puts_everything_on_one_line()
    {
        SetWidth(0);
        using var log = Log.Capture();
        panel.SetText("one two three", false);
        Assert.Equal([["text:one·", "text:two·", "text:three"]], DTPanelContents.Lines(panel));
        Assert.Contains(log.Messages(LogLevel.Debug), line => line.StartsWith("DTTextLine: rect is to small. Width: 0 Total Line length: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_panel_width_re_flows_the_text_on_the_next_frame()
    {
        panel.SetText("The clockmaker fell from the tipping ladder", false);
        Assert.Single(DTPanelContents.Lines(panel));
        SetWidth(Width("The clockmaker "));
        // SetText is not called again: the frames alone have to notice the changed width. The new
        // width holds two words of seven, so more than two lines must result.
        scene.Step(2);
        Assert.True(DTPanelContents.Lines(panel).Count > 2);
        Assert.Equal("The clockmaker fell from the tipping ladder", panel.GetRawText());
    }

    [Fact]
    public void Pressing_a_hint_collects_its_words_announces_those_not_yet_collected_and_reports_the_spot_once()
    {
        var scenario = scene.Scene.CreateRoot("Scenario").AddComponent<TestScenarioController>();
        scenario.Collected.Add("b");
        var announced = new List<string>();
        var spots = new List<HintspotsCollectedEvent>();
        Action<HintFoundAnimationEvent> onFound = message => announced.Add(message.Data.textKey);
        Action<HintspotsCollectedEvent> onSpot = spots.Add;
        EventHandler.Instance().SubscribeTo(onFound);
        EventHandler.Instance().SubscribeTo(onSpot);
        try
        {
            panel.SetText("See [hint=a,extrahint=b,extrahint=c] now", false);
            var hint = panel.hintReferences.Single();
            scene.Host.Click(hint.touchArea!.SceneObject);
            Assert.Equal(["a", "c"], announced);
            // The first "b" was put there by the test. The press adds all three words in order,
            // "b" included, so the record holds it twice, while the announcements leave it out.
            Assert.Equal(["b", "a", "b", "c"], scenario.Collected);
            Assert.Single(spots);
            Assert.True(hint.isCollected);
            Assert.False(hint.touchArea.SceneObject.ActiveSelf);
            Assert.Equal("See [hint=a,extrahint=b,extrahint=c] now", panel.GetRawText());
        }
        finally
        {
            // Instance() hands out one shared bus, so the handlers come off even when an assertion
            // fails; otherwise they would stay subscribed after this test.
            EventHandler.Instance().UnsubscribeFrom(onFound);
            EventHandler.Instance().UnsubscribeFrom(onSpot);
        }
    }

    [Fact]
    public void An_empty_blank_is_as_wide_as_its_types_minimum_and_a_default_sized_blank_as_nine_underscores()
    {
        scene.Checker.Accept("chapter", HintTypes.ChapterName);
        scene.Checker.Accept("name", HintTypes.Name);
        panel.SetText("[labelid=chapter] [labelid=name]", false);
        Assert.Equal("____", panel.dropInLabelRefences[0].GetText());
        Assert.Equal("__________", panel.dropInLabelRefences[1].GetText());
        // The width is that of the underscores, a border on both sides and the room kept for the
        // check mark.
        Assert.Equal(Width("____") + (2 * DTStyle.LabelBorderWidth) + MistakeCheckIconPrefab.MarkRoom, panel.dropInLabelRefences[0].GetPixelWidth(), 0.01);

        var sized = panel.dropInLabelRefences[0];
        // Setting the flag is followed by SetTextKey with an empty key, which rebuilds the
        // placeholder: four underscores for a chapter name become the nine of the default size.
        sized.UseDefaultSize = true;
        sized.SetTextKey(GameGlobals.stringTableHints, "", DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        Assert.Equal("_________", sized.GetText());
    }

    /// <summary>
    /// The word has nine characters against a minimum of ten underscores, so a comparison by length
    /// would pad it. It must be compared by measured width, and the word, being wider, is shown as
    /// it is. The empty blank beside it still gets its ten.
    /// </summary>
    [Fact]
    public void A_word_with_fewer_characters_than_the_minimum_but_wider_sizes_its_blank_itself()
    {
        scene.Checker.Accept("name", HintTypes.Name);
        GameDataLoader.data!.hintTypes!["エイダ・ペンローズ"] = new HintTypeDef { textKey = "エイダ・ペンローズ", hintType = HintTypes.Name };
        panel.SetText("[labelid=name,textkey=エイダ・ペンローズ] [labelid=name]", false);
        Assert.True("エイダ・ペンローズ".Length < "__________".Length);
        Assert.Equal("エイダ・ペンローズ", panel.dropInLabelRefences[0].GetText());
        Assert.Equal("__________", panel.dropInLabelRefences[1].GetText());
    }

    /// <summary>
    /// Each sample character takes two code units: a surrogate pair, or a base with a combining
    /// accent. Forty of them make 80 units, and 80 / 3.7 is about 21.6, so a split by average unit
    /// width would land after 21 units, in the middle of a character.
    /// </summary>
    [Theory]
    [InlineData(WrappingMode.WordWrapping, "\U0001D49C")]
    [InlineData(WrappingMode.CharacterWrapping, "\U0001D49C")]
    [InlineData(WrappingMode.WordWrapping, "e\u0301")]
    [InlineData(WrappingMode.CharacterWrapping, "\u6642\u0301")]
    public void A_split_never_cuts_a_character_made_of_several_code_units(WrappingMode mode, string character)
    {
        string word = string.Concat(Enumerable.Repeat(character, 40));
        panel.wrappingMode = mode;
        SetWidth(Width(word) / 3.7f);
        using var log = Log.Capture();

        panel.SetText(word, false);

        var parts = DTPanelContents.Components(panel).Select(part => part[5..].TrimEnd('·')).ToList();
        Assert.True(parts.Count > 1);
        // An even length and a start on the full character together show that a part was cut at a
        // character boundary on both sides.
        Assert.All(parts, part => Assert.True(part.Length % character.Length == 0 && part.StartsWith(character, StringComparison.Ordinal), part));
        Assert.Equal(word, panel.GetRawText());
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Resizes the page, not the panel: the panel is a stretched child and takes its width from its
    /// parent.
    /// </summary>
    private void SetWidth(float width) => panel.RectTransform.Parent!.SetSizeWithCurrentAnchors(Axis.Horizontal, width);

    private static float Width(string text) => TextMeasuring.MeasureWidth(DTStyle.TextFont, FontStyle.Normal, DTStyle.TextSize, text);
}
