/// <summary>
/// The blanks of one thinking element that hold (or held) a clue word, as two parallel lists in the
/// order in which each blank was first filled.
/// </summary>
public sealed class FilledPuzzles
{
    public readonly List<string> puzzleIds = new();
    public readonly List<string> textKeys = new();

    public int Count => puzzleIds.Count;

    /// <summary>
    /// Records that <paramref name="puzzleId"/> holds <paramref name="textKey"/>. A known blank keeps its
    /// place, or leaves the lists when emptied; a new blank goes last, even when empty.
    /// </summary>
    public void Record(string puzzleId, string textKey)
    {
        int index = puzzleIds.IndexOf(puzzleId);
        if (index < 0)
        {
            puzzleIds.Add(puzzleId);
            textKeys.Add(textKey);
            return;
        }

        puzzleIds.RemoveAt(index);
        textKeys.RemoveAt(index);
        if (textKey.Length > 0)
        {
            puzzleIds.Insert(index, puzzleId);
            textKeys.Insert(index, textKey);
        }
    }

    public bool TryGetTextKey(string puzzleId, out string textKey)
    {
        int index = puzzleIds.IndexOf(puzzleId);
        textKey = index < 0 ? string.Empty : textKeys[index];
        return index >= 0;
    }

    /// <summary>Puzzle id to text key.</summary>
    public Dictionary<string, string> ToDictionary()
    {
        var byPuzzleId = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < Count; i++)
        {
            byPuzzleId[puzzleIds[i]] = textKeys[i];
        }

        return byPuzzleId;
    }
}
