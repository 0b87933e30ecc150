/// <summary>The puzzle data of a scenario.</summary>
public sealed class Solutions
{
    public string name = "";
    public List<PuzzleData> puzzles = new();
}
