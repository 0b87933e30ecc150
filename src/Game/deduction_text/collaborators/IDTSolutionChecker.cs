/// <summary>
/// The scene's solution checker as the drop-in labels need it: the puzzle data behind a blank and the report
/// of every change of a blank. Found in the loaded scenes; without one, blanks accept no clue type and
/// changes go unreported.
/// </summary>
public interface IDTSolutionChecker
{
    /// <summary>The puzzle data of the blank with this puzzle id, or null when the checker has none.</summary>
    PuzzleData? GetPuzzleData(string puzzleId);

    /// <summary>Blank <paramref name="puzzleId"/> of the named element now holds <paramref name="textKey"/> (empty: emptied).</summary>
    void HandleSolution(PostcardType thinkingElementType, string thinkingElementName, string puzzleId, string textKey, bool canVibrate);
}
