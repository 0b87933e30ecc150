/// <summary>
/// Where a clue word was found: the room (for a close-up, the room it opens from), the close-up, and the
/// sentence of the close-up's text or the remark that gave it. Kept with the player's progress.
/// </summary>
public sealed class ClueOrigin
{
    /// <summary>The longest sentence kept; a longer one is cut with an ellipsis.</summary>
    public const int MaxSentenceLength = 240;

    public string room = string.Empty;
    public string closeUp = string.Empty;
    public string sentence = string.Empty;

    /// <summary>The text key (in the scenario's table) of the remark that gave the word; empty for none.</summary>
    public string remark = string.Empty;

    public static ClueOrigin Of(string room, string closeUp, string sentence, string remark) => new()
    {
        room = room ?? string.Empty,
        closeUp = closeUp ?? string.Empty,
        sentence = Shortened((sentence ?? string.Empty).Trim()),
        remark = remark ?? string.Empty,
    };

    private static string Shortened(string sentence) =>
        sentence.Length <= MaxSentenceLength ? sentence : sentence[..(MaxSentenceLength - 1)].TrimEnd() + "\u2026";
}
