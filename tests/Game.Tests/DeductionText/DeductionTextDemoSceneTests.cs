/*
 * Plays the demo scene from end to end through simulated pointer input. The constructor builds the
 * scene, lets four frames pass and only then looks up the panel and the tray by path and type. The
 * tests drag, tap or click through the host, step a few frames so the scene can react, and read
 * the outcome from the panel, the tray and the status line.
 */
using Engine;
using Engine.UI;

/// <summary>The demo scene as a player uses it: read the page, drag clue words in, tap clue words, switch to Japanese.</summary>
public sealed class DeductionTextDemoSceneTests : IDisposable
{
    private readonly TestHost host;
    private readonly DTPanel panel;
    private readonly DemoClueRow tray;

    public DeductionTextDemoSceneTests()
    {
        RealFonts.Install();
        host = new TestHost(new EngineOptions { LogFileName = null });
        host.AddScene(DeductionTextDemoScene.SceneName, DeductionTextDemoScene.Build);
        host.LoadScene(DeductionTextDemoScene.SceneName);
        host.StepFrames(4);
        panel = host.FindObject("Canvas/Paper/Page/Panel")!.GetComponent<DTPanel>()!;
        tray = SceneObject.FindObjectOfType<DemoClueRow>()!;
    }

    /// <summary>
    /// Locale and clue data are static and outlive the host, so both are reset here.
    /// </summary>
    public void Dispose()
    {
        Localization.SelectLocale("en");
        host.Dispose();
        GameDataLoader.data = null;
    }

    [Fact]
    public void The_page_has_three_paragraphs_eight_blanks_of_their_types_and_three_clue_words_inside_the_paper()
    {
        Assert.Equal(3, panel.Lines(includeLineBreaks: true).Count(line => line.IsLineBreak()));
        Assert.Equal(["d1", "d2", "d3", "d4", "d5", "d6", "d7", "d8"], panel.dropInLabelRefences.Select(label => label.GetPuzzleId()));
        // Compares in sequence, so the entries of DemoClueWords.Blanks have to stand in the order
        // in which the blanks appear on the page.
        Assert.Equal(DemoClueWords.Blanks.Values.Select(blank => blank.Accepts), panel.dropInLabelRefences.Select(label => label.GetAllowedHintTypes()));
        Assert.Equal(["tide table", "pier pavilion", "bathing machine"], panel.hintReferences.Select(hint => hint.GetText()));
        float textHeight = panel.Lines(includeLineBreaks: true).Sum(line => line.GetRectTransformHeight());
        // The heights of all lines, paragraph breaks included, must add up to no more than the
        // panel's height, or text would run out of the paper.
        Assert.True(textHeight <= panel.RectTransform.Rect.Height, $"{textHeight} of text in {panel.RectTransform.Rect.Height}");
        Assert.Equal(10, tray.Words.Count);
        Assert.Equal("0 of 8 blanks hold the right word", host.TextOf(host.FindObject("Canvas/Paper/Status")!));
    }

    [Fact]
    public void Dragging_the_right_word_onto_its_blank_counts_it_and_tapping_a_clue_word_adds_it_to_the_tray()
    {
        var ada = TrayLabel("Ada Penrose");
        var blank = panel.dropInLabelRefences[0];
        // A dragged label floats away from the pointer by fatFingerOffset. Taking that offset,
        // scaled to the screen, off the blank's position makes the label arrive over the blank,
        // not the pointer.
        var to = host.ScreenPointOf(blank.SceneObject) - (ada.fatFingerOffset * blank.RectTransform.LossyScale.Y);
        host.Drag(host.ScreenPointOf(ada.SceneObject), to, 30);
        host.MovePointer(to);
        host.StepFrames(2);
        // The blank is read from the panel again, because the drop may have rebuilt the text with
        // new labels.
        Assert.Equal("Ada Penrose", panel.dropInLabelRefences[0].textKey);
        Assert.Equal("1 of 8 blanks hold the right word", host.TextOf(host.FindObject("Canvas/Paper/Status")!));
        Assert.Equal(10, tray.Words.Count);

        host.Click(panel.hintReferences[0].touchArea!.SceneObject);
        host.StepFrames(2);
        Assert.Contains("tide table", tray.Words);
        Assert.True(panel.hintReferences[0].isCollected);
    }

    /// <summary>
    /// One click must change the locale, the wrapping mode and every text on view. No word has been
    /// placed, so the status still counts zero of eight.
    /// </summary>
    [Fact]
    public void The_language_button_shows_the_page_in_japanese_wrapped_by_characters()
    {
        host.Click(host.FindObject("Canvas/Tray/LanguageButton")!);
        host.StepFrames(3);
        Assert.Equal("ja", Localization.SelectedLocale.Code);
        Assert.Equal(WrappingMode.CharacterWrapping, panel.wrappingMode);
        Assert.Equal(8, panel.dropInLabelRefences.Count);
        Assert.Equal("潮見表", panel.hintReferences[0].GetText());
        Assert.Contains("エイダ・ペンローズ", tray.Words);
        Assert.Equal("8個の空欄のうち0個が正解", host.TextOf(host.FindObject("Canvas/Paper/Status")!));
    }

    /// <summary>
    /// Single throws when no label or more than one has the word, so a tray that shows a word twice
    /// fails the test here.
    /// </summary>
    private DTDropInLabelHintSelection TrayLabel(string word) =>
        SceneObject.FindObjectsOfType<DTDropInLabelHintSelection>().Single(label => label.textKey == word);
}
