/// <summary>
/// One candidate complete solution: puzzle id to text key, in the authored order of its blanks. A puzzle
/// id authored twice keeps its first text key.
/// </summary>
public sealed class pidTKSolutionPairs
{
    private readonly List<pidTKSolutionPair> pairs = new();

    public pidTKSolutionPairs(IEnumerable<pidTKSolutionPair> authoredPairs)
    {
        ArgumentNullException.ThrowIfNull(authoredPairs);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        pairs.AddRange(authoredPairs.Where(pair => seen.Add(pair.Key)));
    }

    public int Count => pairs.Count;

    public string PuzzleIdAt(int index) => pairs[index].Key;

    public string TextKeyAt(int index) => pairs[index].Value;
}
