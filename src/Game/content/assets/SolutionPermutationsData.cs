/// <summary>The alternative complete solutions of a scenario's deduction pages.</summary>
public sealed class SolutionPermutationsData
{
    public List<SolutionPermutation> dictionaries = new();
}
