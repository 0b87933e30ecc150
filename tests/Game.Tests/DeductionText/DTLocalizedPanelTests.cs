/*
 * Checks the panel that fills itself from a text key and a string table, plus two localisation
 * helpers: the picture holder and the label swapper. Most tests create a panel through the shared
 * Panel helper, step the scene so the text is applied, and then read the built clues, blanks and
 * raw text. The string tables given to the scene hold the page "T" in English, Japanese and
 * Traditional Chinese, so a change of language has different words to show. The language is static
 * state shared between tests, which is why Dispose puts English back.
 */
using Engine;
using Engine.UI;

public sealed class DTLocalizedPanelTests : IDisposable
{
    /// <summary>
    /// The page cells are quoted because their markup contains commas, as in
    /// [labelid=p1,textkey=hint_lamp], which would otherwise split the row. The Japanese and
    /// Chinese pages have no spaces between their parts.
    /// </summary>
    private readonly DTTestScene scene = new(
        new Dictionary<string, HintTypes> { ["hint_lamp"] = HintTypes.Noun },
        new Dictionary<string, string>
        {
            ["Hints"] = "key,en,ja,zh-TW\nhint_lamp,lamp,ランプ,燈\nhint_ada,Ada,エイダ,艾達\n",
            ["Pages"] = "key,en,ja,zh-TW\nT,\"Find [hint=hint_lamp] and [hint=hint_ada] by [labelid=p1,textkey=hint_lamp].\",\"[hint=hint_lamp]と[hint=hint_ada]と[labelid=p1,textkey=hint_lamp]。\",\"[hint=hint_lamp][hint=hint_ada][labelid=p1,textkey=hint_lamp]。\"\n",
        });

    /// <summary>
    /// Set by the callback that Panel passes to AddPanel, so it is null until a test has called
    /// Panel.
    /// </summary>
    private TestExplorationElement? element;

    public void Dispose()
    {
        // SelectLocale is static and outlives the scene; without this, a test that ended in
        // Japanese would leave that language to the next one.
        Localization.SelectLocale("en");
        scene.Dispose();
    }

    [Fact]
    public void The_text_of_the_key_is_applied_with_localised_clue_words_and_the_listener_is_told()
    {
        // The listener registers before any step, while the text is still unapplied, so the single
        // entry in the list comes from the stepping.
        var panel = Panel();
        var applied = new List<DTLocalizedPanel>();
        panel.RegisterForLocalizationAppliedEvent(applied.Add);
        scene.Step(3);
        Assert.Single(applied);
        Assert.Equal(["lamp", "Ada"], panel.hintReferences.Select(hint => hint.GetText()));
        Assert.Equal("lamp", panel.dropInLabelRefences.Single().GetSolutiontext());
        // The page source has no showsolution, yet the raw text does: it is written from the
        // label's present state, and a label filled by its key shows its solution.
        Assert.Equal("Find [hint=hint_lamp] and [hint=hint_ada] by [labelid=p1,textkey=hint_lamp,showsolution=true].", panel.GetRawText());
    }

    [Fact]
    public void Registering_after_the_text_was_applied_calls_the_listener_at_once()
    {
        var panel = Panel();
        scene.Step(3);
        var applied = new List<DTLocalizedPanel>();
        panel.RegisterForLocalizationAppliedEvent(applied.Add);
        // No step runs between registering and this check, so the call has to come from inside the
        // registration itself.
        Assert.Equal([panel], applied);
    }

    [Theory]
    [InlineData("en", WrappingMode.WordWrapping, "lamp")]
    [InlineData("ja", WrappingMode.CharacterWrapping, "ランプ")]
    [InlineData("zh-TW", WrappingMode.CharacterWrapping, "燈")]
    public void A_change_of_language_applies_the_text_again_wrapped_as_that_language_is_written(string locale, WrappingMode mode, string clueWord)
    {
        var panel = Panel();
        scene.Step(3);
        // The first three steps have already applied the English text, so what is read below comes
        // from a second application. The "en" row selects the language already in use and must
        // leave the same result.
        Localization.SelectLocale(locale);
        scene.Step(3);
        Assert.Equal(mode, panel.wrappingMode);
        Assert.Equal(clueWord, panel.hintReferences[0].GetText());
    }

    [Fact]
    public void Hint_spot_ids_name_the_position_key_panel_object_text_key_and_element_and_survive_a_re_flow()
    {
        var panel = Panel();
        scene.Step(3);
        // In "1_Hint_hint_ada@PT@E", 1 is the position among the hints, hint_ada the key, P the
        // panel object's name run together with the text key T, and E the exploration element.
        Assert.Equal(["0_Hint_hint_lamp@PT@E", "1_Hint_hint_ada@PT@E"], panel.hintReferences.Select(hint => hint.hintspotId));
        panel.OnSizeChangeRebuildPanel(false, null);
        Assert.Equal("1_Hint_hint_ada@PT@E", panel.hintReferences[1].hintspotId);
        panel.SetDtPanelId(2);
        Assert.Equal("2_Panel_T", panel.dtPanelId);
    }

    [Fact]
    public void A_clue_spot_recorded_by_exploration_starts_collected_and_a_press_reports_its_ids()
    {
        var panel = Panel();
        // The id must be recorded before the first step, since the collected state is expected to
        // be there once the text has been applied.
        element!.CollectedSpots.Add("1_Hint_hint_ada@PT@E");
        panel.SetDtPanelId(0);
        scene.Step(4);
        Assert.Equal([false, true], panel.hintReferences.Select(hint => hint.isCollected));

        var spots = new List<HintspotsCollectedEvent>();
        Action<HintspotsCollectedEvent> onSpot = spots.Add;
        // The handler is kept in a variable so that the same delegate can be removed from the
        // shared event handler afterwards.
        EventHandler.Instance().SubscribeTo(onSpot);
        panel.hintReferences[0].OnPress();
        EventHandler.Instance().UnsubscribeFrom(onSpot);
        var spot = Assert.Single(spots);
        Assert.Equal(("0_Hint_hint_lamp@PT@E", "0_Panel_T", "E"), (spot.HintspotId, spot.DTPanelId, spot.ExplorationElementId));
    }

    [Theory]
    [InlineData("", "Pages", "DTLocalizedPanel: textkey for this panel is empty")]
    [InlineData("T", "", "DTLocalizedPanel: stringTable for this panel is empty. TextKey: T")]
    public void An_empty_key_or_table_is_logged_and_the_panel_stays_empty(string key, string table, string error)
    {
        var panel = Panel(key, table);
        scene.Step(3);
        Assert.Equal([error], scene.Host.TakeErrors());
        // Line breaks are counted too, so not even an empty source line may have been built.
        Assert.Empty(panel.Lines(includeLineBreaks: true));
    }

    [Fact]
    public void Pictures_are_found_by_id_the_first_of_a_repeated_id_wins_and_an_unknown_id_shows_the_broken_picture()
    {
        var texture = Resources.LoadTexture("art/ui/slot_blank.png")!;
        var first = new Sprite(texture, name: "first");
        var broken = new Sprite(texture, name: "broken");
        var holder = DTTestObjects.Detached<DTImagesHolder>("Pictures");
        holder.imageReferences = [new ImageReference("eye", first), new ImageReference("eye", new Sprite(texture, name: "second")), new ImageReference("", broken)];
        holder.brokenSprite = broken;
        // The holder is still detached here and the static lookup has nothing to search; it
        // answers once the holder is a root of the scene.
        Assert.Null(DTImagesHolder.GetSprite("eye"));
        holder.SceneObject.SetParent(null);
        scene.Scene.AddRoot(holder.SceneObject);
        Assert.Same(first, DTImagesHolder.GetSprite("eye"));
        Assert.Same(broken, DTImagesHolder.GetSprite("ear"));
        // Immediate destruction lets the next line see the holder gone without stepping the scene.
        SceneObject.DestroyImmediate(holder.SceneObject);
        Assert.False(DTImagesHolder.IsReady());
    }

    [Fact]
    public void Two_labels_swap_their_layouts_in_a_swapped_language_and_swap_back()
    {
        var left = UIObject.Create("Left", scene.Canvas.RectTransform);
        left.AnchoredPosition = new Vector2(-100, 0);
        var right = UIObject.Create("Right", scene.Canvas.RectTransform);
        right.AnchoredPosition = new Vector2(100, 0);
        var swapper = DTTestObjects.Detached<LocalizedLabelSwapper>("Swapper");
        swapper.item1 = left;
        swapper.item2 = right;
        swapper.swappedLocales = ["ja"];
        scene.Scene.AddRoot(swapper.SceneObject);
        scene.Step();
        // No step follows the change of language, so the swap has to happen within this call: left
        // goes from -100 to 100 and right from 100 to -100.
        Localization.SelectLocale("ja");
        Assert.Equal((100f, -100f), (left.AnchoredPosition.X, right.AnchoredPosition.X));
        Localization.SelectLocale("en");
        Assert.Equal((-100f, 100f), (left.AnchoredPosition.X, right.AnchoredPosition.X));
    }

    private DTLocalizedPanel Panel(string key = "T", string table = "Pages")
    {
        var panel = scene.AddPanel<DTLocalizedPanel>(width: 1600, name: "P", pageType: PostcardType.OtherPostcard, setUpPage: page => element = page.AddComponent<TestExplorationElement>());
        // Key and table are set after the panel is created but before any step; callers must step
        // the scene before they read the text.
        panel.textKey = key;
        panel.stringTable = table;
        return panel;
    }
}
