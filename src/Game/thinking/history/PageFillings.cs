/// <summary>What one page's blanks hold at one moment: the checker's record of it, in the record's own order.</summary>
public sealed record PageFillings(IReadOnlyList<string> PuzzleIds, IReadOnlyList<string> TextKeys)
{
    public static PageFillings Of(FilledPuzzles? filled) =>
        filled is null ? new PageFillings([], []) : new PageFillings([.. filled.puzzleIds], [.. filled.textKeys]);

    /// <summary>The word the blank holds; empty when none.</summary>
    public string TextKeyOf(string puzzleId)
    {
        for (int i = 0; i < PuzzleIds.Count; i++)
        {
            if (PuzzleIds[i] == puzzleId)
            {
                return TextKeys[i];
            }
        }

        return string.Empty;
    }

    public bool SameAs(PageFillings other) => PuzzleIds.SequenceEqual(other.PuzzleIds) && TextKeys.SequenceEqual(other.TextKeys);
}
