/// <summary>One complete alternative solution, its blanks in authored order.</summary>
public sealed class SolutionPermutation
{
    public List<pidTKSolutionPair> pairs = new();
}
