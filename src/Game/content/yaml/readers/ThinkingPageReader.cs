/// <summary>Reads the authored thinking pages of a solutions file: story, identity, card-game and blank-row pages.</summary>
internal static class ThinkingPageReader
{
    /// <param name="takenNames">Names already used by pages of the story label lists.</param>
    public static List<ThinkingPageData> ReadPages(YamlRecord record, IReadOnlyCollection<string> takenNames) =>
        record.Records("thinkingElements", "thinking page", page => ReadPage(page, takenNames), uniqueField: "name");

    /// <summary>
    /// Reads the fields shared by all pages, then those its kind needs. Any fault is thrown, so a
    /// half-filled page is never returned.
    /// </summary>
    private static ThinkingPageData ReadPage(YamlRecord record, IReadOnlyCollection<string> takenNames)
    {
        var name = record.RequiredText("name");
        // The unique field in ReadPages compares authored pages only with each other; this check
        // covers the story label lists, so an authored "Intro" fails when a story list already has
        // "Intro".
        if (takenNames.Contains(name))
        {
            throw record.FieldFault("name", $"\"{name}\" is used by a story label list");
        }

        var page = new ThinkingPageData
        {
            thinkingElementName = name,
            kind = record.RequiredEnum<ThinkingPageKind>("kind"),
            isRequiredForSolution = record.Bool("required", true),
        };
        // Only the chosen kind's fields are read: "slots" on an identity page, for example, is not
        // looked at.
        switch (page.kind)
        {
            case ThinkingPageKind.Story:
                page.storyLabels = ReadStoryText(record, page);
                break;
            case ThinkingPageKind.Identity:
                page.isDiscovered = record.Bool("discovered");
                // One usable portrait is enough to keep the page; with none left, NotEmpty throws.
                page.mugshots = NotEmpty(record, "portraits", record.Records("portraits", "portrait", ReadPortrait));
                break;
            case ThinkingPageKind.LabelsWithFlexibleOrder:
                page.isDiscovered = record.Bool("discovered");
                page.caption = record.StringReference("caption");
                page.rowBlanks = NotEmpty(record, "blanks", record.Texts("blanks"));
                // The spread copies the blanks into a separate collection, so later changes to
                // rowBlanks do not reach labelsInSolver.
                page.storyLabels = new StoryPostCardLabels { thinkingElementName = page.thinkingElementName, labelsInSolver = [.. page.rowBlanks] };
                break;
            // Every kind not named above is read as a card page, so a new kind with other fields
            // needs its own case.
            default:
                page.isDiscovered = record.Bool("discovered");
                page.cardSlots = NotEmpty(record, "slots", record.Texts("slots"));
                page.cards = NotEmpty(record, "cards", record.Records("cards", "card", ReadCard));
                break;
        }

        return page;
    }

    private static StoryPostCardLabels ReadStoryText(YamlRecord record, ThinkingPageData page)
    {
        // A missing "required" was read as true, so only an explicit false ends here.
        if (!page.isRequiredForSolution)
        {
            throw record.FieldFault("required", "story pages are always required");
        }

        // Unlike the caption of a blank-row page, which may stay null, the text must be present,
        // since its table and key are both copied.
        var text = record.StringReference("text") ?? throw record.FieldFault("text", "is missing");
        return new StoryPostCardLabels { thinkingElementName = page.thinkingElementName, LocalizationTableName = text.Table, LocalizationTextKey = text.Key };
    }

    private static MugshotSetupData ReadPortrait(YamlRecord record) => new()
    {
        portraitSprite = record.Picture("picture") ?? throw record.FieldFault("picture", "is missing"),
        firstNamePuzzleId = record.RequiredText("firstNamePuzzleId"),
        lastNamePuzzleId = record.RequiredText("lastNamePuzzleId"),
    };

    /// <summary>
    /// A card without a picture throws before it is constructed, just as a portrait does.
    /// </summary>
    private static CardSetupData ReadCard(YamlRecord record) =>
        new(record.RequiredText("key"), record.Picture("picture") ?? throw record.FieldFault("picture", "is missing"));

    // Entries with faults were skipped with their own lines; a page left with none cannot be played.
    private static List<T> NotEmpty<T>(YamlRecord record, string field, List<T> items) =>
        items.Count > 0 ? items : throw record.FieldFault(field, "has no usable entries");
}
