/// <summary>
/// One step of a walkthrough: its number (from 1), its text as written, the action, what it acts on
/// (a hotspot, clue word, dialog, blank or end) and, for a placement, the clue word placed.
/// </summary>
public sealed record WalkthroughStep(int Number, string Text, WalkthroughAction Action, string Target, string Word)
{
    /// <summary>The one end a walkthrough may expect.</summary>
    public const string ScenarioComplete = "ScenarioComplete";

    private const string PlacementArrow = "<-";

    private static readonly Dictionary<string, WalkthroughAction> ActionsByName =
        Enum.GetValues<WalkthroughAction>().ToDictionary(action => action.ToString().ToLowerInvariant(), StringComparer.Ordinal);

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

        var names = (parts.Length > 1 ? parts[1] : "").Split(PlacementArrow, StringSplitOptions.TrimEntries);
        var expected = action == WalkthroughAction.Place ? 2 : 1;
        fault = names.Length != expected || names.Any(name => name.Length == 0 || name.Contains(' ', StringComparison.Ordinal))
            ? (action == WalkthroughAction.Place ? "a placement is written \"place LABEL_ID <- HINT_KEY\"" : $"\"{parts[0]}\" takes one name")
            : action == WalkthroughAction.Expect && names[0] != ScenarioComplete ? "the only end to expect is " + ScenarioComplete : "";
        return fault.Length == 0 ? new WalkthroughStep(number, text, action, names[0], expected == 2 ? names[1] : "") : null;
    }
}
