/// <summary>One tag of a deduction text: its name and value (the first parameter) and all its parameters in order.</summary>
internal sealed record MarkupTag(int Line, string Name, string Value, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    public const string LabelTag = "labelid";
    public const string HintTag = "hint";
    public const string ExtraHintTag = "extrahint";
    public const string TextKeyParameter = "textkey";
    public const string FormParameter = DTShared.paramForm;

    /// <summary>The value of the first parameter with this key and a value; "" when there is none.</summary>
    public string Parameter(string key) => Parameters.FirstOrDefault(parameter => parameter.Key == key && parameter.Value.Length > 0).Value ?? "";

    /// <summary>The clue words tapping this hint collects: every "hint" and "extrahint" value, in order.</summary>
    public IEnumerable<string> CollectedWords =>
        Parameters.Where(parameter => parameter.Key is HintTag or ExtraHintTag && parameter.Value.Length > 0).Select(parameter => parameter.Value);
}
