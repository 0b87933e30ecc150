/// <summary>One tag of a deduction text: its name and value (the first parameter) and all its parameters in order.</summary>
internal sealed record MarkupTag(int Line, string Name, string Value, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    public const string LabelTag = "labelid";
    public const string HintTag = "hint";
    public const string ExtraHintTag = "extrahint";
    public const string TextKeyParameter = "textkey";
    public const string FormParameter = DTShared.paramForm;

    /// <summary>
    /// A blank the solution checker counts: "[labelid=ID]" with an ID of letters, digits and _, or with a
    /// word form alone besides ("[labelid=ID,form=FORM]").
    /// </summary>
    public bool IsCountedBlank =>
        Name == LabelTag && SolutionController.ExtractLabelIds("[" + string.Join(",", Parameters.Select(parameter => parameter.Key + "=" + parameter.Value)) + "]").Count == 1;

    /// <summary>The value of the first parameter with this key and a value; "" when there is none.</summary>
    public string Parameter(string key) => Parameters.FirstOrDefault(parameter => parameter.Key == key && parameter.Value.Length > 0).Value ?? "";

    /// <summary>The clue words tapping this hint collects: every "hint" and "extrahint" value, in order.</summary>
    public IEnumerable<string> CollectedWords =>
        Parameters.Where(parameter => parameter.Key is HintTag or ExtraHintTag && parameter.Value.Length > 0).Select(parameter => parameter.Value);
}
