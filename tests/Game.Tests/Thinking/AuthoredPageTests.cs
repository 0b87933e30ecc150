/*
 * Parses a YAML text of four pages with the solutions reader, builds each one onto the desk of the
 * thinking panel and checks the result. AddPages does the building: the bed receives it as a scene
 * hook, and it puts the new pages behind those the controller already has. One test then compares
 * the pages' data, blanks and pictures with the YAML, the other measures where the pages lie. Both
 * depend on the pages keeping their YAML order. The test framework creates the class anew for each
 * test, so every test has its own bed, which Dispose releases.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>Authored pages of every kind, loaded from a solutions file and built into the first scenario's thinking panel.</summary>
public sealed class AuthoredPageTests : IDisposable
{
    /// <summary>
    /// Story_Extra, Cards and Order set neither required nor discovered, so they show the defaults,
    /// while Identities sets both against them. The tests repeat these names, ids and paths
    /// literally, so change them together.
    /// </summary>
    private const string Pages = """
        thinkingElements:
          - { name: Story_Extra, kind: Story, text: LocTable_chapter_01_scenario_01/thinking_story }
          - name: Identities
            kind: Identity
            required: false
            discovered: true
            portraits:
              - { picture: art/ui/icons/icon_eye.png, firstNamePuzzleId: pid_ann_first, lastNamePuzzleId: pid_ann_last }
              - { picture: art/ui/icons/icon_lock.png, firstNamePuzzleId: pid_bo_first, lastNamePuzzleId: pid_bo_last }
          - name: Cards
            kind: CardGame
            slots: [pid_card1, pid_card2]
            cards:
              - { key: hint_anchor, picture: art/ui/icons/icon_eye.png }
              - { key: hint_leaned, picture: art/ui/icons/icon_lock.png }
          - name: Order
            kind: CardGame_JustOrder
            slots: [pid_order1]
            cards: [{ key: hint_anchor, picture: art/ui/icons/icon_check.png }]
        """;

    private readonly ThinkingSceneBed bed = new(AddPages);

    // The extra story page comes without answers, and the checker says so.
    public AuthoredPageTests() => bed.Host.ExpectError("the story-type element Story_Extra has no story label list");

    public void Dispose() => bed.Dispose();

    private ThinkingElement Page(string name) => bed.Thinking.GetThinkingElement(name)!;

    /// <summary>
    /// Static because the field initializer of the bed passes it on, and an initializer cannot use
    /// instance members.
    /// </summary>
    private static void AddPages(Scene scene)
    {
        var thinking = scene.FindRoot("ScenarioCanvas")!.GetComponentInChildren<ThinkingController>(includeInactive: true)!;
        var desk = thinking.SceneObject.FindChild("Pages")!;
        var pages = YamlAssetFile.Parse("pages.yaml", Pages, "solutions file", SolutionsReader.ReadSolutions)!.thinkingPages;
        // Appending keeps the scene's own page at index 0 and puts the YAML pages at 1 to 4.
        thinking.thinkingElements = [.. thinking.thinkingElements, .. pages.Select(page => ThinkingScreenBuilder.AddPage(desk, page))];
    }

    [Fact]
    public void Each_kind_builds_into_its_page_with_its_blanks_requirement_and_discovery()
    {
        // With neither flag given, a page comes out as required, and a story page counts as
        // discovered where a card game does not.
        Assert.Equal(
            [
                (ThinkingSceneBed.Page, PostcardType.StoryPostcard, true, true), ("Story_Extra", PostcardType.StoryPostcard, true, true),
                ("Identities", PostcardType.IdentityPostcard, false, true), ("Cards", PostcardType.CardGame, true, false),
                ("Order", PostcardType.CardGame_JustOrder, true, false),
            ],
            bed.Thinking.thinkingElements.Select(page => (page.thinkingElementName, page.thinkingElementType, page.IsRequiredForSolution, page.IsDiscovered)));

        Assert.NotNull(Page("Story_Extra").GetDTPanel());
        var identities = Page("Identities");
        // Two portraits with two blanks each give four labels, portrait by portrait, the first
        // name before the last name.
        Assert.Equal(["pid_ann_first", "pid_ann_last", "pid_bo_first", "pid_bo_last"], identities.DropinLabels.Select(label => label.GetPuzzleId()));
        // The filter by object name keeps other images of the page out of the comparison.
        Assert.Equal(
            ["art/ui/icons/icon_eye.png", "art/ui/icons/icon_lock.png"],
            identities.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)
                .Where(image => image.SceneObject.Name == "Picture")
                .Select(image => image.Sprite!.Texture.Path));

        var cards = Page("Cards").SceneObject.GetComponentInChildren<MiniCardGame>(includeInactive: true)!;
        Assert.Equal(["pid_card1", "pid_card2"], cards.cardSlots.Select(slot => slot.dropInLabel!.GetPuzzleId()));
        Assert.Equal(["hint_anchor", "hint_leaned"], cards.cardTextKeys);
        Assert.Equal(["art/ui/icons/icon_eye.png", "art/ui/icons/icon_lock.png"], cards.localizedCardsSpritesData!.defaultSprites.Select(picture => picture.Path));
        Assert.Equal(["pid_order1"], Page("Order").DropinLabels.Select(label => label.GetPuzzleId()));
    }

    [Fact]
    public void Five_pages_lie_on_the_desk_in_two_centred_rows_without_overlapping()
    {
        // Measures the parent that holds each page, not the page itself.
        var homes = bed.Thinking.thinkingElements.Select(page => page.SceneObject.Parent!.GetRectTransform().WorldRect).ToList();
        var desk = bed.Thinking.SceneObject.FindChild("Pages")!.GetRectTransform().WorldRect;

        // Groups come in order of first appearance, so the row of the first page must hold three.
        // Pages share a row only if their centre heights are exactly equal.
        Assert.Equal([3, 2], homes.GroupBy(home => home.Center.Y).Select(row => row.Count()));
        const float Rounding = 0.01f;
        Assert.All(homes, home => Assert.True(home.XMin > desk.XMin - Rounding && home.YMin > desk.YMin - Rounding && home.XMax < desk.XMax + Rounding && home.YMax < desk.YMax + Rounding, $"{home} lies outside {desk}"));
        // Pairs each page with the later ones only: five pages give 4 + 3 + 2 + 1 = 10 pairs, and
        // none is compared with itself.
        Assert.All(homes.SelectMany((a, i) => homes.Skip(i + 1).Select(b => (a, b))), pair => Assert.False(pair.a.Overlaps(pair.b), $"{pair.a} overlaps {pair.b}"));
        // Pages 3 and 4 form the short second row; the midpoint of their centres must match the
        // desk's centre to one decimal.
        Assert.Equal(desk.Center.X, (homes[3].Center.X + homes[4].Center.X) / 2, 1);
    }
}
