public sealed partial class SolutionController
{
    /// <summary>
    /// The per-blank verdicts of the candidate solution that best matches the recorded fillings: most
    /// matching blanks, then most matching adjacent pairs (positions 0–1, 2–3, …), then most matches at even
    /// positions; earlier candidates win remaining ties. Verdicts cover only recorded puzzle ids of the
    /// chosen candidate; empty when no candidate matches any blank.
    /// </summary>
    public Dictionary<string, bool> CheckMostMatchingSolutionAndReturnResult(IReadOnlyList<string> savedPuzzleIds, IReadOnlyList<string> savedTextKeys)
    {
        ArgumentNullException.ThrowIfNull(savedPuzzleIds);
        ArgumentNullException.ThrowIfNull(savedTextKeys);
        var recorded = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < Math.Min(savedPuzzleIds.Count, savedTextKeys.Count); i++)
        {
            recorded[savedPuzzleIds[i]] = savedTextKeys[i];
        }

        var best = new CandidateScore(0, 0, 0);
        var result = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var candidate in SolutionPermutaionDictionary)
        {
            var verdicts = new Dictionary<string, bool>(StringComparer.Ordinal);
            var score = Score(candidate, recorded, verdicts);
            if (score.Beats(best))
            {
                best = score;
                result = verdicts;
            }
        }

        return result;
    }

    private static CandidateScore Score(pidTKSolutionPairs candidate, Dictionary<string, string> recorded, Dictionary<string, bool> verdicts)
    {
        int matches = 0, pairs = 0, even = 0;
        for (int j = 0; j < candidate.Count; j++)
        {
            if (!recorded.TryGetValue(candidate.PuzzleIdAt(j), out string? key))
            {
                continue;
            }

            bool match = key == candidate.TextKeyAt(j);
            verdicts[candidate.PuzzleIdAt(j)] = match;
            if (!match)
            {
                continue;
            }

            matches++;
            if (j % 2 == 0)
            {
                even++;
                if (j + 1 < candidate.Count && recorded.TryGetValue(candidate.PuzzleIdAt(j + 1), out string? next) && next == candidate.TextKeyAt(j + 1))
                {
                    pairs++;
                }
            }
        }

        return new CandidateScore(matches, pairs, even);
    }

    private readonly record struct CandidateScore(int Matches, int Pairs, int Even)
    {
        public bool Beats(CandidateScore best) =>
            Matches > best.Matches
            || (Matches == best.Matches && Pairs > best.Pairs)
            || (Matches == best.Matches && Pairs == best.Pairs && Even > best.Even);
    }
}
