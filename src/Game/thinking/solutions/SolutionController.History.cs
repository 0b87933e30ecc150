public sealed partial class SolutionController
{
    /// <summary>The edits of the pages in this visit, for undo and redo.</summary>
    public PageHistory History { get; } = new();

    /// <summary>What the page's blanks hold now, as recorded here.</summary>
    public PageFillings FillingsOf(string thinkingElementName) => PageFillings.Of(filledPuzzlesDictionary.GetValueOrDefault(thinkingElementName));

    /// <summary>
    /// Puts the page's record back to <paramref name="fillings"/> exactly (order included), checks it as a
    /// player's change would be checked, without vibration, and saves it. The history is left as it is.
    /// </summary>
    public void RestoreFillings(PostcardType thinkingElementType, string thinkingElementName, PageFillings fillings)
    {
        ArgumentNullException.ThrowIfNull(fillings);
        var filled = new FilledPuzzles();
        for (int i = 0; i < fillings.PuzzleIds.Count; i++)
        {
            filled.Record(fillings.PuzzleIds[i], fillings.TextKeys[i]);
        }

        filledPuzzlesDictionary[thinkingElementName] = filled;
        CheckAndSave(thinkingElementType, thinkingElementName, false);
    }
}
