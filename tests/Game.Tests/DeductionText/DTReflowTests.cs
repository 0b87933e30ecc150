/*
 * Measures a re-flow against a panel built from scratch: the changed panel's raw text is set on a
 * second panel of the same size, and both layouts must agree. The first two tests change a blank
 * with SetTextKey, call Reflow and step the scene before reading positions, then compare objects
 * from before and after to see which were kept. The last one drops a clue word with the pointer on
 * a localised page and calls no Reflow itself, so the drop has to bring it about.
 */
using Engine;
using Engine.UI;

/// <summary>A blank that takes a word longer than itself: the page re-flows and every word stays on it; a re-flow re-reads only what changed.</summary>
public sealed class DTReflowTests : IDisposable
{
    /// <summary>
    /// The blank stands early in the sentence, so a longer word in it pushes all the text behind it
    /// along.
    /// </summary>
    private const string Page = "Ada kept the shop and the [labelid=noun] by the door all day, and wound every clock in it.";

    /// <summary>
    /// The key hint_long stands for 29 characters, far more than an empty blank suggests. The page
    /// is quoted in its table because the sentence contains a comma.
    /// </summary>
    private readonly DTTestScene scene = new(
        new Dictionary<string, HintTypes> { ["hint_long"] = HintTypes.Noun },
        new Dictionary<string, string>
        {
            ["Hints"] = "key,en\nhint_long,grandfather clock in the hall\n",
            ["Pages"] = "key,en\nT,\"" + Page + "\"\n",
        });

    /// <summary>Three paragraphs, each wrapping over a few lines of a narrow page, each with a blank.</summary>
    private const string ThreeParagraphs =
        "In the morning the [labelid=n0] stood by the window of the shop, and nobody had wound it since Sunday.\n"
        + "At noon the [labelid=n1,textkey=hint_long,showsolution=true] was moved to the back room, where [hint=hint_long] lay on the floor.\n"
        + "By the evening the [labelid=n2] had gone, and the clock on the wall showed a quarter past nine.";

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Rows 0 and 2 fill an empty blank in the first and last paragraph, so the text grows; row 1
    /// empties the filled blank in the middle, so it shrinks and the paragraph below may have to
    /// move up.
    /// </summary>
    [Theory]
    [InlineData(0, "hint_long")]
    [InlineData(1, "")]
    [InlineData(2, "hint_long")]
    public void A_re_flow_after_a_blank_changed_keeps_the_other_paragraphs_lines_reuses_the_words_and_lays_out_the_page_a_rebuild_would(int changed, string newKey)
    {
        foreach (string id in new[] { "n0", "n1", "n2" })
        {
            scene.Checker.Accept(id, HintTypes.Noun);
        }

        var panel = scene.AddPanel(width: 420, height: 800);
        panel.SetText(ThreeParagraphs, false);
        scene.Step();
        // ToList fixes the lines as they are now; a sequence read later could show the panel after
        // the re-flow.
        var linesBefore = panel.Lines(includeLineBreaks: true).ToList();
        // One index serves for both paragraph and blank, because each of the three paragraphs
        // holds exactly one blank.
        var linesOfChanged = Paragraphs(linesBefore)[changed];
        var wordsBefore = PlainWords(panel);
        // Guards the test's own setup: if each paragraph fitted on one line, there would be hardly
        // any wrapping for the re-flow to get wrong.
        Assert.True(panel.Lines(includeLineBreaks: false).Count() > 6, "each paragraph should wrap over a few lines");

        // An empty key clears the blank, and the solution is shown just when there is a key to
        // show.
        panel.dropInLabelRefences[changed].SetTextKey(GameGlobals.stringTableHints, newKey, DTDropinLabel.USE_CURRENT_SIZE_FALSE, newKey.Length > 0);
        panel.Reflow();
        scene.Step();

        var rebuilt = scene.AddPanel(width: 420, height: 800);
        // The raw text carries the new key, so the second panel starts from the changed state and
        // has no earlier lines to reuse.
        rebuilt.SetText(panel.GetRawText(), false);
        scene.Step();
        Assert.Equal(newKey, panel.dropInLabelRefences[changed].textKey);
        // Layout records rectangles in world space, so the two panels must also have the same
        // place and size for this to hold.
        Assert.Equal(Layout(rebuilt), Layout(panel));
        Assert.Equal(rebuilt.dropInLabelRefences.Select(label => label.GetPuzzleId()), panel.dropInLabelRefences.Select(label => label.GetPuzzleId()));
        Assert.Equal(rebuilt.hintReferences.Select(hint => hint.GetText()), panel.hintReferences.Select(hint => hint.GetText()));
        var linesAfter = panel.Lines(includeLineBreaks: true).ToList();
        // Lines of the changed paragraph are left out because they may be replaced; those of the
        // other two paragraphs must still be in the panel.
        Assert.All(linesBefore.Except(linesOfChanged), line => Assert.Contains(line, linesAfter));
        // Assert.Subset takes the larger set first: each plain word found now must be one that
        // existed before, so creating a new word object fails the test even if its text is right.
        Assert.Subset(wordsBefore, PlainWords(panel));
    }

    [Fact]
    public void A_re_flow_takes_the_changed_paragraphs_other_blanks_and_clue_words_again_with_their_words_selection_and_focus()
    {
        foreach (string id in new[] { "filled", "chosen", "dropped" })
        {
            scene.Checker.Accept(id, HintTypes.Noun);
        }

        var panel = scene.AddPanel(width: 420, height: 800);
        panel.SetText(
            "The [labelid=filled,textkey=hint_long,showsolution=true] stood in the hall beside [hint=hint_long], and the "
            + "[labelid=chosen,selected=true] was wound each night before the [labelid=dropped] was locked.\nThe house slept.",
            false);
        scene.Step();
        var filled = panel.dropInLabelRefences[0];
        var chosen = panel.dropInLabelRefences[1];
        var dropped = panel.dropInLabelRefences[2];
        var hint = panel.hintReferences.Single();
        // Focus goes to one blank while the markup selects another, so the checks can tell the
        // event system's selected object from the panel's selected label.
        EventSystem.Current!.SetSelectedObject(filled.SceneObject);

        dropped.SetTextKey(GameGlobals.stringTableHints, "hint_long", DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        panel.Reflow();
        scene.Step();

        Assert.Same(filled, panel.dropInLabelRefences[0]);
        Assert.Same(chosen, panel.dropInLabelRefences[1]);
        // The blank that was changed is replaced by a new object carrying its key, while its
        // neighbours are kept. A reference to a changed label is therefore stale after Reflow and
        // has to be fetched again from the list.
        Assert.NotSame(dropped, panel.dropInLabelRefences[2]);
        Assert.Same(hint, panel.hintReferences.Single());
        Assert.Equal(["hint_long", "", "hint_long"], panel.dropInLabelRefences.Select(label => label.textKey));
        Assert.Same(chosen, panel.GetSelectedDropInLabel());
        Assert.Same(filled.SceneObject, EventSystem.Current!.SelectedObject);
        // Being listed is not enough: a part taken over from the old lines could still hang under
        // an inactive object and not be seen.
        Assert.All(panel.dropInLabelRefences.Concat<DTComponent>(panel.hintReferences), part => Assert.True(part.SceneObject.ActiveInHierarchy));

        var rebuilt = scene.AddPanel(width: 420, height: 800);
        rebuilt.SetText(panel.GetRawText(), false);
        scene.Step();
        Assert.Equal(Layout(rebuilt), Layout(panel));
    }

    /// <summary>
    /// OfType also lets through classes derived from DTText; the exact type comparison leaves those
    /// out, so the set holds plain words alone.
    /// </summary>
    private static HashSet<DTText> PlainWords(DTPanel panel) =>
        panel.Lines(includeLineBreaks: false).SelectMany(line => line.Components()).OfType<DTText>().Where(word => word.GetType() == typeof(DTText)).ToHashSet();

    /// <summary>The lines in groups, each ending with its paragraph's line break.</summary>
    private static List<List<DTTextLine>> Paragraphs(List<DTTextLine> lines)
    {
        // A new group is opened after each line break. As the last source line ends with a break
        // too, three paragraphs give four groups, the last one empty; indexes 0 to 2 are the
        // paragraphs.
        var paragraphs = new List<List<DTTextLine>> { new() };
        foreach (var line in lines)
        {
            paragraphs[^1].Add(line);
            if (line.IsLineBreak())
            {
                paragraphs.Add(new());
            }
        }

        return paragraphs;
    }

    /// <summary>Every line's components in order, each with where it sits on the screen.</summary>
    private static List<string> Layout(DTPanel panel) =>
        panel.Lines(includeLineBreaks: true).SelectMany(line => line.Components().Select(component => DTPanelContents.Describe(component) + " at " + component.RectTransform.WorldRect)
            .Prepend("line at " + line.RectTransform.WorldRect)).ToList();

    /// <summary>
    /// The second row shrinks the page to 0.6, so the dragged word, which hangs on the unscaled
    /// drag layer, and the blank have different scales.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void A_long_word_dropped_into_a_blank_re_flows_the_page_and_no_word_runs_past_its_edge(float pageScale)
    {
        scene.Checker.Accept("noun", HintTypes.Noun);
        var panel = scene.AddPanel<DTLocalizedPanel>(width: 700, height: 400, setUpPage: page => page.GetRectTransform().LocalScale = new Vector2(pageScale, pageScale));
        panel.textKey = "T";
        panel.stringTable = "Pages";
        var dragLayer = UIObject.Create("DragLayer", scene.Canvas.RectTransform).Stretch().SceneObject;
        var pool = scene.Scene.CreateRoot("Pool").AddComponent<DTDropInLabelHintSelectionPool>();
        pool.template = DTLabelPrefabs.HintSelectionLabel;
        pool.parent = scene.Canvas.SceneObject;
        var clue = pool.Get(dragLayer)!;
        clue.RectTransform.AnchoredPosition = new Vector2(300, 150);
        clue.SetTextKey(GameGlobals.stringTableHints, "hint_long", DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        clue.ConfigureDragEvents(null, null, null, dragLayer);
        // The localised panel applies its text during these steps; before them there is no blank
        // to find.
        scene.Step(3);

        var blank = panel.dropInLabelRefences.Single();
        var from = scene.Host.ScreenPointOf(clue.SceneObject);
        // The word is held at an offset from the pointer. Taking that offset, converted to world
        // space, from the blank's position puts the word and not the pointer on the blank.
        var to = scene.Host.ScreenPointOf(blank.SceneObject) - clue.RectTransform.TransformVector(clue.fatFingerOffset);
        scene.Host.Drag(from, to, 20);
        scene.Host.MovePointer(to);
        scene.Step(2);

        // The label is looked up again, since the re-flow may have put a new object in place of
        // the blank found before the drag.
        Assert.Equal("hint_long", panel.dropInLabelRefences.Single().textKey);
        var page = panel.RectTransform.WorldRect;
        // Lines are gathered from the object tree and not from the panel's own list, so a line
        // left behind under the panel would be measured as well.
        var components = panel.SceneObject.GetComponentsInChildren<DTTextLine>().SelectMany(line => line.Components()).ToList();
        // Page and word are both measured in world space, so the page's scale is in both figures;
        // half a unit is allowed for rounding.
        Assert.All(components, component => Assert.True(
            component.RectTransform.WorldRect.XMax <= page.XMax + 0.5f,
            $"'{component.GetRawText()}' ends at {component.RectTransform.WorldRect.XMax}, past the page's edge at {page.XMax}."));
    }
}
