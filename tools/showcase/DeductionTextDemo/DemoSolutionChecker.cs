using Engine;

/// <summary>
/// The demo's stand-in for the solution checker: the blanks' clue types and answers, the words placed so far,
/// and the number of right ones, told to a listener.
/// </summary>
public sealed class DemoSolutionChecker : Component, IDTSolutionChecker
{
    private readonly Dictionary<string, string> placed = new();

    /// <summary>Called with the number of right blanks and the number of blanks after every change.</summary>
    public Action<int, int>? onChecked;

    public PuzzleData? GetPuzzleData(string puzzleId) =>
        DemoClueWords.Blanks.TryGetValue(puzzleId, out var blank)
            ? new PuzzleData { pid = puzzleId, groupid = "unique", hintType = blank.Accepts, possibleAnswers = [blank.AnswerRow] }
            : null;

    public void HandleSolution(PostcardType thinkingElementType, string thinkingElementName, string puzzleId, string textKey, bool canVibrate)
    {
        placed[puzzleId] = textKey;
        Report();
    }

    /// <summary>A fresh page: nothing placed.</summary>
    public void Clear()
    {
        placed.Clear();
        Report();
    }

    public int RightCount() =>
        DemoClueWords.Blanks.Count(blank => placed.TryGetValue(blank.Key, out string? word) && word == DemoClueWords.Word(blank.Value.AnswerRow));

    private void Report() => onChecked?.Invoke(RightCount(), DemoClueWords.Blanks.Count);
}
