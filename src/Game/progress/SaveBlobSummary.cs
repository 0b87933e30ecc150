/// <summary>What a save blob holds, as a player would count it: cases solved and clue words found.</summary>
public sealed record SaveBlobSummary(int CasesSolved, int CluesFound)
{
    /// <summary>The counts of a decoded blob; a blob that does not decode counts nothing.</summary>
    public static SaveBlobSummary Of(IReadOnlyList<KeyData>? keyData)
    {
        int solved = 0;
        int clues = 0;
        foreach (var entry in keyData ?? [])
        {
            string key = entry.keyType?.key ?? string.Empty;
            string data = entry.data ?? string.Empty;
            if (key.EndsWith("_" + PlayerProfileController.pp_key_completedScenarios, StringComparison.Ordinal) && data.Length > 0)
            {
                solved++;
            }
            else if (key.EndsWith("_" + PlayerProfileController.pp_key_hintslots, StringComparison.Ordinal))
            {
                clues += data.Split(',').Count(slot => slot.Length > 0);
            }
        }

        return new SaveBlobSummary(solved, clues);
    }
}
