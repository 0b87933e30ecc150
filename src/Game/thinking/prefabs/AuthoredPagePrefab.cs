/*
 * Turns an authored page's data into its prefab: the page's kind picks a builder in
 * ThinkingPagePrefab or PrePlacedPagePrefab, which receives just the fields that kind needs.
 */
using Engine;

/// <summary>The page prefab for an authored thinking page, by its kind.</summary>
public static class AuthoredPagePrefab
{
    public static Prefab For(ThinkingPageData page)
    {
        ArgumentNullException.ThrowIfNull(page);
        var name = page.thinkingElementName;
        // Runs before the kind is looked at, so a null card list throws even for a story page,
        // which doesn't use it.
        var cards = page.cards.Select(card => (card.textKey, card.picture)).ToList();
        // Both card games share one builder and differ only in the PostcardType passed.
        return page.kind switch
        {
            ThinkingPageKind.Story => ThinkingPagePrefab.StoryPage(page.storyLabels ?? throw new ArgumentException("a story page needs its text", nameof(page))),
            ThinkingPageKind.Identity => PrePlacedPagePrefab.IdentityPage(name, page.mugshots),
            ThinkingPageKind.CardGame => PrePlacedPagePrefab.CardGamePage(name, PostcardType.CardGame, page.cardSlots, cards),
            ThinkingPageKind.CardGame_JustOrder => PrePlacedPagePrefab.CardGamePage(name, PostcardType.CardGame_JustOrder, page.cardSlots, cards),
            ThinkingPageKind.LabelsWithFlexibleOrder => PrePlacedPagePrefab.BlankRowPage(name, PostcardType.LabelsWithFlexibleOrder, page.rowBlanks, page.caption),
            _ => throw new ArgumentOutOfRangeException(nameof(page), page.kind, "unknown page kind"),
        };
    }
}
