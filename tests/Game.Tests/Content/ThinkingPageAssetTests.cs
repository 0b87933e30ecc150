/*
 * Checks how the YAML of a solutions file becomes thinking pages, and how faulty entries are
 * reported and left out. Each test hands a text to Parse, which runs it through YamlAssetFile with
 * SolutionsReader.ReadSolutions, then compares the resulting pages and the errors collected by the
 * fixture's host. Story pages can come from two lists, storyPostCardLabels and thinkingElements,
 * and both end up in the same page list. The pictures named in the texts are looked up in the
 * content, so the fixture has to exist while parsing.
 */
using Engine;

public sealed class ThinkingPageAssetTests : IDisposable
{
    /// <summary>
    /// Holds one page of each kind used here plus one entry in the separate label list. Only
    /// Identities sets required, so the other pages show the default.
    /// </summary>
    private const string Pages = """
        storyPostCardLabels:
          - { thinkingElementName: Story_Old, LocalizationTableName: LocTable_chapter_01_scenario_01, LocalizationTextKey: scenario_intro }
        thinkingElements:
          - name: Story_New
            kind: Story
            text: LocTable_chapter_01_scenario_01/scenario_completed
          - name: Identities
            kind: Identity
            required: false
            portraits:
              - { picture: art/hotspots/lamp_0.png, firstNamePuzzleId: pid_ann_first, lastNamePuzzleId: pid_ann_last }
              - { picture: art/hotspots/lamp_1.png, firstNamePuzzleId: pid_bo_first, lastNamePuzzleId: pid_bo_last }
          - name: Cards
            kind: CardGame
            slots: [pid_card1, pid_card2]
            cards:
              - { key: hint_anchor, picture: art/hotspots/lamp_0.png }
              - { key: hint_leaned, picture: art/hotspots/lamp_1.png }
          - name: Order
            kind: CardGame_JustOrder
            slots: [pid_order1]
            cards: [{ key: hint_anchor, picture: art/hotspots/bandstand.png }]
        """;

    private readonly ContentFixture content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The name "x.yaml" opens each logged error, followed by the line number within the given
    /// text.
    /// </summary>
    private static ScenarioSolutions? Parse(string text) => YamlAssetFile.Parse("x.yaml", text, "solutions file", SolutionsReader.ReadSolutions);

    [Fact]
    public void Every_kind_of_page_loads_after_the_story_label_lists()
    {
        var solutions = Parse(Pages)!;
        Assert.Empty(content.Host.TakeErrors());

        var pages = solutions.thinkingPages;
        // The label list entry comes first although it is no thinking element, so
        // thinkingElements[0] in the text is pages[1] here. Pages are required unless they say
        // otherwise.
        Assert.Equal(
            [
                ("Story_Old", ThinkingPageKind.Story, true), ("Story_New", ThinkingPageKind.Story, true),
                ("Identities", ThinkingPageKind.Identity, false), ("Cards", ThinkingPageKind.CardGame, true),
                ("Order", ThinkingPageKind.CardGame_JustOrder, true),
            ],
            pages.Select(page => (page.thinkingElementName, page.kind, page.isRequiredForSolution)));
        // A story page under thinkingElements also gets an entry in the label list. Its text field
        // joins table and key with a slash: "LocTable_chapter_01_scenario_01/scenario_completed"
        // yields the key "scenario_completed".
        Assert.Equal(
            [("Story_Old", "scenario_intro"), ("Story_New", "scenario_completed")],
            solutions.StoryPostCardLabels.Select(labels => (labels.thinkingElementName, labels.LocalizationTextKey)));
        Assert.Equal(
            [("art/hotspots/lamp_0.png", "pid_ann_first", "pid_ann_last"), ("art/hotspots/lamp_1.png", "pid_bo_first", "pid_bo_last")],
            pages[2].mugshots.Select(portrait => (portrait.portraitSprite!.Path, portrait.firstNamePuzzleId, portrait.lastNamePuzzleId)));
        Assert.Equal(["pid_card1", "pid_card2"], pages[3].cardSlots);
        Assert.Equal(
            [("hint_anchor", "art/hotspots/lamp_0.png"), ("hint_leaned", "art/hotspots/lamp_1.png")],
            pages[3].cards.Select(card => (card.textKey, card.picture.Path)));
    }

    /// <summary>
    /// Each entry stands second in thinkingElements, hence the index 1; the label list is not
    /// counted. The allowed fields depend on the kind: slots belongs to a card game but is unknown
    /// on an Identity page. Names must be unique across both lists. The Poster entry also lacks a
    /// text, yet just its kind is reported, so an unknown kind ends the reading of that page.
    /// </summary>
    [Theory]
    [InlineData("{ name: P, kind: Poster }", "thinkingElements[1].kind: unknown ThinkingPageKind \"Poster\" (one of Story, Identity, CardGame, CardGame_JustOrder, LabelsWithFlexibleOrder); the thinking page is skipped")]
    [InlineData("{ name: P, kind: Story }", "thinkingElements[1].text: is missing; the thinking page is skipped")]
    [InlineData("{ name: P, kind: Story, required: false, text: General/x }", "thinkingElements[1].required: story pages are always required; the thinking page is skipped")]
    [InlineData("{ name: Story_Old, kind: Story, text: General/x }", "thinkingElements[1].name: \"Story_Old\" is used by a story label list; the thinking page is skipped")]
    [InlineData("{ name: Story_New, kind: Story, text: General/x }", "thinkingElements[1].name: \"Story_New\" is used by an earlier thinking page; the thinking page is skipped")]
    [InlineData("{ name: P, kind: Identity, slots: [pid_a], portraits: [{ picture: art/hotspots/lamp_0.png, firstNamePuzzleId: a, lastNamePuzzleId: b }] }", "thinkingElements[1].slots: unknown field; the thinking page is skipped")]
    [InlineData("{ name: P, kind: Story, discovered: true, text: General/x }", "thinkingElements[1].discovered: unknown field; the thinking page is skipped")]
    [InlineData("{ name: P, kind: CardGame, slots: [pid_a] }", "thinkingElements[1].cards: has no usable entries; the thinking page is skipped")]
    public void A_bad_page_logs_one_line_and_the_others_load(string entry, string error)
    {
        // In a raw string with a single dollar sign a brace opens an interpolation, so literal
        // braces have to be inserted as strings. The tested entry lands on the fifth line, which
        // the expected error relies on.
        var text = $"""
            storyPostCardLabels:
              - {"{"} thinkingElementName: Story_Old, LocalizationTableName: General, LocalizationTextKey: x {"}"}
            thinkingElements:
              - {"{"} name: Story_New, kind: Story, text: General/y {"}"}
              - {entry}
            """;
        var solutions = Parse(text)!;
        // Comparing the whole list also proves that one bad page causes no follow-up errors.
        Assert.Equal(["x.yaml(5): " + error], content.Host.TakeErrors());
        Assert.Equal(["Story_Old", "Story_New"], solutions.thinkingPages.Select(page => page.thinkingElementName));
    }

    /// <summary>
    /// A fault in a card costs that card alone, whereas a fault in a page's own fields costs the
    /// page. The page stays here because one usable card is left; a card game without cards is
    /// skipped, as the cases above show.
    /// </summary>
    [Fact]
    public void A_bad_card_logs_its_own_line_and_its_page_keeps_the_good_cards()
    {
        var solutions = Parse("""
            thinkingElements:
              - name: Cards
                kind: CardGame
                slots: [pid_a]
                cards:
                  - { key: hint_anchor, picture: art/missing.png }
                  - { key: hint_leaned, picture: art/hotspots/lamp_0.png }
            """)!;
        Assert.Equal(["x.yaml(6): thinkingElements[0].cards[0].picture: picture \"art/missing.png\" not found; the card is skipped"], content.Host.TakeErrors());
        Assert.Equal(["hint_leaned"], Assert.Single(solutions.thinkingPages).cards.Select(card => card.textKey));
    }
}
