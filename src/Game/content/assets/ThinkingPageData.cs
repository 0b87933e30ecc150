/// <summary>One authored thinking page; only the fields of its <see cref="kind"/> are filled.</summary>
public sealed class ThinkingPageData
{
    public string thinkingElementName = "";
    public ThinkingPageKind kind;

    /// <summary>Must be solved for the scenario to be complete; story pages always are.</summary>
    public bool isRequiredForSolution = true;

    /// <summary>Shown from the start; otherwise found through the items on it. Story pages always are.</summary>
    public bool isDiscovered;

    /// <summary>The text of a story page; for a row of blanks, its puzzle ids as the checker takes them (without a text).</summary>
    public StoryPostCardLabels? storyLabels;

    /// <summary>The caption shown above a row of blanks; null for none.</summary>
    public LocalizedString? caption;

    /// <summary>The puzzle ids of a row of blanks, in row order.</summary>
    public List<string> rowBlanks = new();

    /// <summary>The portraits of an identity page, each with its first- and last-name blanks.</summary>
    public List<MugshotSetupData> mugshots = new();

    /// <summary>The puzzle ids of a card page's slots, in slot order.</summary>
    public List<string> cardSlots = new();
    public List<CardSetupData> cards = new();

    /// <summary>The puzzle ids of the blanks placed on an identity, card or row page, in page order; none for a story page.</summary>
    public IEnumerable<string> PrePlacedPuzzleIds =>
        mugshots.SelectMany(portrait => new[] { portrait.firstNamePuzzleId, portrait.lastNamePuzzleId }).Concat(cardSlots).Concat(rowBlanks);

    /// <summary>A story page for the text <paramref name="labels"/>, as written in a story label list.</summary>
    public static ThinkingPageData Story(StoryPostCardLabels labels) => new()
    {
        thinkingElementName = labels.thinkingElementName,
        kind = ThinkingPageKind.Story,
        storyLabels = labels,
    };
}
