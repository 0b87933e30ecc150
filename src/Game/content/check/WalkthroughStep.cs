/// <summary>
/// One step of a walkthrough: its number (from 1), its text as written, the action, what it acts on
/// (a hotspot, clue word, dialog, room, blank, page or end) and, for a placement, the clue word placed
/// or, for a swap, the other blank.
/// </summary>
public sealed record WalkthroughStep(int Number, string Text, WalkthroughAction Action, string Target, string Word)
{
    /// <summary>The one end a walkthrough may expect.</summary>
    public const string ScenarioComplete = "ScenarioComplete";

    private const string PlacementArrow = "<-";
    private const string SwapArrow = "<->";

    private static readonly Dictionary<string, WalkthroughAction> ActionsByName =
        Enum.GetValues<WalkthroughAction>().ToDictionary(action => action.ToString().ToLowerInvariant(), StringComparer.Ordinal);

    /// <summary>The words a step begins with.</summary>
    public static IEnumerable<string> Verbs => ActionsByName.Keys;

    /// <summary>Reads a step's text; null with the reason when it is not a step.</summary>
    public static WalkthroughStep? Parse(int number, string text, out string fault)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
        if (!ActionsByName.TryGetValue(parts[0], out var action))
        {
            fault = "does not begin with " + string.Join(", ", ActionsByName.Keys);
            return null;
        }

        var rest = parts.Length > 1 ? parts[1] : "";
        var arrow = action switch { WalkthroughAction.Place => PlacementArrow, WalkthroughAction.Swap => SwapArrow, _ => null };
        var names = arrow is null ? [rest] : rest.Split(arrow, StringSplitOptions.TrimEntries);
        var expected = arrow is null ? 1 : 2;
        fault = names.Length != expected || !names.All(IsName) ? Form(action, parts[0])
            : action == WalkthroughAction.Expect && names[0] != ScenarioComplete ? "the only end to expect is " + ScenarioComplete
            : "";
        return fault.Length == 0 ? new WalkthroughStep(number, text, action, names[0], expected == 2 ? names[1] : "") : null;
    }

    // An id: no spaces and no arrow heads, so that a wrong arrow never reads as part of a name.
    private static bool IsName(string name) => name.Length > 0 && !name.Any(c => char.IsWhiteSpace(c) || c is '<' or '>');

    private static string Form(WalkthroughAction action, string word) => action switch
    {
        WalkthroughAction.Place => $"a placement is written \"place LABEL_ID {PlacementArrow} HINT_KEY\"",
        WalkthroughAction.Swap => $"a swap is written \"swap LABEL_ID {SwapArrow} LABEL_ID\"",
        _ => $"\"{word}\" takes one name",
    };
}
