using Engine;

/// <summary>One clue word of the clue-word type table.</summary>
public sealed class HintTypeDef : DefLoader
{
    // Ascending by value, so the first name that matches wins.
    private static readonly HintTypes[] MembersByValue = Enum.GetValues<HintTypes>().Order().ToArray();

    public string textKey = "";
    public string hintTypeString = "";
    public string hintTypeCollectedOverrideString = "";
    public HintTypes hintType;

    public override bool Load(CSVReader csv, string file, int lineNumber)
    {
        textKey = csv.Get("textKey", "");
        hintTypeString = csv.Get("hintType", "");
        hintTypeCollectedOverrideString = csv.Get("collectedTextKeyOverride", "");
        hintType = GetHintTypeFromString(hintTypeString);
        return true;
    }

    public bool HasHintOverrideTextKey() => hintTypeCollectedOverrideString.Length > 0;

    /// <summary>The member whose name matches in any letter case; <see cref="HintTypes.None"/> with a warning otherwise.</summary>
    public static HintTypes GetHintTypeFromString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lower = text.ToLowerInvariant();
        foreach (var member in MembersByValue)
        {
            if (member.ToString().ToLowerInvariant() == lower)
            {
                return member;
            }
        }

        Log.Warning("HinType with string " + text + " does not exist");
        return HintTypes.None;
    }
}
