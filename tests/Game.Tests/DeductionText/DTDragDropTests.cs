/*
 * Plays whole drags on a small page with four blanks and checks the words in the blanks, the
 * reports to the checker and what is shown meanwhile. The constructor builds the page, a row for
 * clue words, a drag layer and a floating copy. A test gets its labels from Blank and Clue and
 * moves them with DragOnto, which ends in Drag; the callback passed along runs while the pointer
 * is still down, the only time hover and drag visuals can be seen.
 */
using Engine;
using Engine.UI;

/// <summary>Drag and drop between clue words and blanks, driven by the real pointer through the event system.</summary>
public sealed class DTDragDropTests : IDisposable
{
    /// <summary>
    /// Only the blank noun starts with a word; the other three are empty. Tests use noun for
    /// replacing and swapping, and noun2 for filling.
    /// </summary>
    private const string Page = "Who: [labelid=name] and [labelid=both], what: [labelid=noun,textkey=hint_lamp] or [labelid=noun2].";

    private readonly DTTestScene scene = new(
        new Dictionary<string, HintTypes> { ["hint_ada"] = HintTypes.Name, ["hint_ledger"] = HintTypes.Noun, ["hint_lamp"] = HintTypes.Noun },
        new Dictionary<string, string> { ["Hints"] = "key,en\nhint_ada,Ada Penrose\nhint_ledger,ledger\nhint_lamp,lamp\n" });

    private readonly DTPanel panel;
    private readonly SceneObject clueRow;
    private readonly SceneObject dragLayer;
    private readonly DTDropInLabelHintSelectionPool pool;
    private readonly TestScenarioController scenario;

    public DTDragDropTests()
    {
        // Each blank's type decides which clue words it takes. These ids must match the labelid
        // values in Page, and both accepts names as well as nouns.
        scene.Checker.Accept("name", HintTypes.Name);
        scene.Checker.Accept("both", HintTypes.Name_Noun);
        scene.Checker.Accept("noun", HintTypes.Noun);
        scene.Checker.Accept("noun2", HintTypes.Noun);
        panel = scene.AddPanel(width: 1600, height: 300);
        panel.SetText(Page, false);

        var row = UIObject.Create("ClueRow", scene.Canvas.RectTransform);
        row.SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1600, 60));
        row.AnchoredPosition = new Vector2(40, 100);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.Spacing = 40;
        clueRow = row.SceneObject;
        dragLayer = UIObject.Create("DragLayer", scene.Canvas.RectTransform).Stretch().SceneObject;
        pool = scene.Scene.CreateRoot("Pool").AddComponent<DTDropInLabelHintSelectionPool>();
        pool.template = DTLabelPrefabs.HintSelectionLabel;
        pool.parent = scene.Canvas.SceneObject;

        scenario = scene.Scene.CreateRoot("Scenario").AddComponent<TestScenarioController>();
        var floatingLayer = UIObject.Create("FloatingLayer", scene.Canvas.RectTransform).Stretch().SceneObject;
        scenario.FloatingCopy = DTLabelPrefabs.FloatingCopy.Instantiate<DTDropinLabel>(floatingLayer);
        // Lets the scene run before a test asks for blanks or their positions.
        scene.Step(2);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_clue_word_dropped_on_an_empty_blank_fills_it_reports_it_with_vibration_and_re_flows_the_page()
    {
        var clue = Clue("hint_ledger");
        var target = Blank("noun2");
        DragOnto(clue, target, beforeRelease: () =>
        {
            Assert.True(target.IsHovered);
            // An empty blank shows the sprite for a new word; a filled one shows the replace
            // sprite instead.
            Assert.Same(target.hoverOverNewSprite, target.hoverOverReplaceIcon!.Sprite);
        });

        Assert.Equal("hint_ledger", Blank("noun2").textKey);
        Assert.Equal([("ThinkingElement_Test", "noun2", "hint_ledger", true)], scene.Checker.Reports);
        Assert.Contains("[labelid=noun2,textkey=hint_ledger,showsolution=true]", panel.GetRawText());
        // Filling a blank builds the page's labels anew, so the old reference no longer stands for
        // the blank. Look it up again with Blank after a drop.
        Assert.NotSame(target, Blank("noun2"));
        Assert.DoesNotContain(dragLayer.Children, child => child.ActiveSelf);
    }

    [Fact]
    public void A_clue_word_dropped_on_a_filled_blank_replaces_its_word_showing_the_replace_icon()
    {
        var target = Blank("noun");
        DragOnto(Clue("hint_ledger"), target, beforeRelease: () => Assert.Same(target.hoverOverReplaceSprite, target.hoverOverReplaceIcon!.Sprite));
        Assert.Equal("hint_ledger", Blank("noun").textKey);
        Assert.Equal([("ThinkingElement_Test", "noun", "hint_ledger", true)], scene.Checker.Reports);
    }

    /// <summary>
    /// The target is empty, so the swap moves hint_lamp over and leaves noun with an empty key.
    /// Both blanks are reported, the dragged one first, with the vibration flag false, unlike the
    /// drop of a clue word.
    /// </summary>
    [Fact]
    public void A_filled_blank_dragged_onto_another_blank_swaps_the_words_and_reports_both_without_vibration()
    {
        var dragged = Blank("noun");
        DragOnto(dragged, Blank("noun2"), beforeRelease: () =>
        {
            Assert.True(scenario.FloatingCopy!.SceneObject.ActiveSelf);
            Assert.Equal("hint_lamp", scenario.FloatingCopy.GetSolutiontext());
        });

        Assert.Equal("", Blank("noun").textKey);
        Assert.Equal("hint_lamp", Blank("noun2").textKey);
        Assert.Equal([("ThinkingElement_Test", "noun", "", false), ("ThinkingElement_Test", "noun2", "hint_lamp", false)], scene.Checker.Reports);
        Assert.False(scenario.FloatingCopy!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Drags in the direction opposite to the swap test: an empty source must not pull the target's
    /// word over or cause a report.
    /// </summary>
    [Fact]
    public void An_empty_blank_dragged_onto_another_blank_changes_nothing()
    {
        DragOnto(Blank("noun2"), Blank("noun"));
        Assert.Equal("hint_lamp", Blank("noun").textKey);
        Assert.Equal("", Blank("noun2").textKey);
        Assert.Empty(scene.Checker.Reports);
    }

    [Fact]
    public void A_filled_blank_dropped_nowhere_is_emptied_tells_the_clue_panel_and_springs_back()
    {
        var cleared = new List<string>();
        Action<DTDropInLabelClearEvent> onClear = message => cleared.Add(message.Data);
        EventHandler.Instance().SubscribeTo(onClear);
        try
        {
            var blank = Blank("noun");
            var home = blank.RectTransform.AnchoredPosition;
            // The end point lies away from every blank, so the drop counts as nowhere. The label
            // itself is kept, which is why the same reference is read afterwards.
            Drag(scene.Host.ScreenPointOf(blank.SceneObject), new Vector2(1800, 600));
            Assert.Equal(["hint_lamp"], cleared);
            Assert.Equal("", blank.textKey);
            Assert.Equal("", blank.GetSolutiontext());
            Assert.Equal([("ThinkingElement_Test", "noun", "", false)], scene.Checker.Reports);
            // Waits slightly longer than the spring-back, so the position is compared once the
            // movement has ended.
            scene.Host.AdvanceSeconds(DTDragComponent.springBackDuration + 0.1f);
            Assert.True(blank.RectTransform.AnchoredPosition.ApproximatelyEquals(home, 0.01f));
        }
        finally
        {
            // The event handler is reached through a static instance and not through the test's
            // scene, so the subscription must also go when an assertion fails.
            EventHandler.Instance().UnsubscribeFrom(onClear);
        }
    }

    [Fact]
    public void Whatever_is_dragged_is_drawn_over_everything_else_until_it_is_dropped()
    {
        // The clue is created before the first drag starts. The first round moves hint_lamp into
        // noun2 and the second replaces it with hint_ledger, so noun2 is looked up again each
        // time.
        foreach (var dragged in new DTDropinLabel[] { Blank("noun"), Clue("hint_ledger") })
        {
            DragOnto(dragged, Blank("noun2"), beforeRelease: () =>
            {
                // The dragged label has a canvas of its own while it is held, last in the list.
                // After the drop that canvas must be gone, which is checked after the callback.
                var onTop = Canvas.All[^1];
                Assert.Same(dragged.SceneObject, onTop.SceneObject);
                Assert.Contains(onTop.BuildDrawList(), item => item.Graphic is Text text && text.ShownText.Length > 0);
            });

            Assert.DoesNotContain(Canvas.All, canvas => canvas.SceneObject == dragged.SceneObject);
        }
    }

    /// <summary>
    /// hint_ada is a name, so the noun blank noun2 refuses it and both takes it. The refused drop
    /// must leave no report, not even one with an empty word.
    /// </summary>
    [Fact]
    public void A_word_of_the_wrong_type_gets_no_hover_and_is_not_placed_while_a_blank_for_both_types_takes_it()
    {
        var target = Blank("noun2");
        DragOnto(Clue("hint_ada"), target, beforeRelease: () => Assert.False(target.IsHovered));
        Assert.Equal("", Blank("noun2").textKey);
        Assert.Empty(scene.Checker.Reports);

        DragOnto(Clue("hint_ada"), Blank("both"));
        Assert.Equal("hint_ada", Blank("both").textKey);
    }

    [Fact]
    public void A_pre_filled_label_is_never_a_drop_target_and_can_be_dragged()
    {
        var preset = DTLabelPrefabs.DropInLabel.BuildDetached().GetComponent<DTDropinLabel>()!;
        // Set before the label joins the canvas, so the word is there when the label starts.
        preset.preFilledTextKey = "hint_lamp";
        preset.SceneObject.SetParent(scene.Canvas.SceneObject);
        preset.RectTransform.AnchoredPosition = new Vector2(0, -200);
        // The id noun accepts hint_ledger, so the refused drop below comes from the pre-filled
        // word and not from a wrong type.
        preset.SetPuzzleId("noun");
        scene.Step(2);
        Assert.Equal("lamp", preset.GetSolutiontext());
        Assert.True(preset.allowDragOn);

        DragOnto(Clue("hint_ledger"), preset, beforeRelease: () => Assert.False(preset.IsHovered));
        Assert.Equal("hint_lamp", preset.textKey);
        Assert.Empty(scene.Checker.Reports);
    }

    [Fact]
    public void A_blank_disabled_during_a_drag_leaves_the_registry_and_is_no_target()
    {
        var clue = Clue("hint_ledger");
        var target = Blank("noun2");
        DragOnto(clue, target, beforeRelease: () =>
        {
            target.SceneObject.SetActive(false);
            // A small move while the button is held gives the drag a chance to react to the
            // disabled target before the release.
            scene.Host.MovePointer(scene.Host.GetSubsystem<EventSystem>().PointerData.Position + new Vector2(2, 0));
            Assert.DoesNotContain(target, DropInLabelManager.Instance!.Labels);
        });

        Assert.Equal("", target.textKey);
        Assert.Empty(scene.Checker.Reports);
    }

    /// <summary>
    /// Searches the panel's current labels each time, since a re-flow replaces them. It throws
    /// unless exactly one label has the id.
    /// </summary>
    private DTDropinLabel Blank(string puzzleId) => panel.dropInLabelRefences.Single(label => label.GetPuzzleId() == puzzleId);

    /// <summary>A clue word of the clue row, as the clue panel sets one up.</summary>
    private DTDropInLabelHintSelection Clue(string textKey)
    {
        var clue = pool.Get(clueRow)!;
        clue.SetTextKey(GameGlobals.stringTableHints, textKey, DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);
        clue.ConfigureDragEvents(null, null, null, dragLayer);
        // The row's layout has to place the new word before its screen position is used as the
        // start of a drag.
        scene.Step(2);
        return clue;
    }

    /// <summary>Drags the word so that, lifted above the finger, it lands on the target's centre.</summary>
    private void DragOnto(DTDropinLabel dragged, DTDropinLabel target, Action? beforeRelease = null)
    {
        var from = scene.Host.ScreenPointOf(dragged.SceneObject);
        // The dragged word is shown away from the pointer by fatFingerOffset, so the pointer must
        // stop short by the same amount. The offset is in canvas units: 50 units at a scale factor
        // of 2 are 100 screen pixels.
        var to = scene.Host.ScreenPointOf(target.SceneObject) - (dragged.fatFingerOffset * scene.Canvas.ScaleFactor);
        Drag(from, to, beforeRelease);
    }

    private void Drag(Vector2 from, Vector2 to, Action? beforeRelease = null)
    {
        const int steps = 20;
        scene.Host.Press(from);
        // Moves in steps of one twentieth, as a finger would, and the last step lands exactly on
        // the end point.
        for (int i = 1; i <= steps; i++)
        {
            scene.Host.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        }

        // One more pixel of movement at the target, so that hover is up to date when the callback
        // looks at it.
        scene.Host.MovePointer(to + new Vector2(1, 0));
        beforeRelease?.Invoke();
        scene.Host.Release();
        scene.Step();
    }
}
