/// <summary>Which header a checked page shows, and the sound that goes with it.</summary>
public static class ThinkingHeaderVerdict
{
    /// <summary>Slots that may be wrong for a page still to count as nearly solved.</summary>
    private const int nearlySolvedWrongSlots = 2;

    /// <param name="correctAnswers">Correct blanks; negative while blanks are empty.</param>
    public static ThinkingHeaderMessage Choose(bool hasUndiscoveredMaterial, int correctAnswers, int noOfPuzzles)
    {
        if (hasUndiscoveredMaterial)
        {
            return ThinkingHeaderMessage.Undiscovered;
        }

        if (correctAnswers < 0)
        {
            return ThinkingHeaderMessage.EmptySlots;
        }

        if (correctAnswers == noOfPuzzles)
        {
            return ThinkingHeaderMessage.Solved;
        }

        return correctAnswers < noOfPuzzles - nearlySolvedWrongSlots ? ThinkingHeaderMessage.MostWrong : ThinkingHeaderMessage.NearlySolved;
    }

    /// <summary>The sound manager's named sound for a verdict; null for none.</summary>
    public static string? SoundOf(ThinkingHeaderMessage message) => message switch
    {
        ThinkingHeaderMessage.Solved => "solverFullyCorrect",
        ThinkingHeaderMessage.MostWrong => "solverIncorrect",
        ThinkingHeaderMessage.NearlySolved => "solverAlmostCorrect",
        _ => null,
    };
}
