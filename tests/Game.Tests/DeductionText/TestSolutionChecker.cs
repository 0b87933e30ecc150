using Engine;

/// <summary>A solution checker that knows the clue types of some puzzles and records every report.</summary>
public sealed class TestSolutionChecker : Component, IDTSolutionChecker
{
    public Dictionary<string, PuzzleData> Puzzles { get; } = new();

    public List<(string Element, string PuzzleId, string TextKey, bool CanVibrate)> Reports { get; } = new();

    public void Accept(string puzzleId, HintTypes types) => Puzzles[puzzleId] = new PuzzleData { pid = puzzleId, hintType = types };

    public PuzzleData? GetPuzzleData(string puzzleId) => Puzzles.GetValueOrDefault(puzzleId);

    public void HandleSolution(PostcardType thinkingElementType, string thinkingElementName, string puzzleId, string textKey, bool canVibrate) =>
        Reports.Add((thinkingElementName, puzzleId, textKey, canVibrate));
}
