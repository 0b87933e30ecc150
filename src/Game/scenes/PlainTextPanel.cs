using System.Text.RegularExpressions;
using Engine;
using Engine.UI;

/// <summary>
/// A dialog or page text shown as plain words: each tag of the deduction-text markup shows its shown text
/// ("text=" or, for a clue word, the word itself) and a blank shows as a line. It has no clue spots; it stands
/// where a deduction-text panel goes until the scene builder creates those.
/// </summary>
public sealed partial class PlainTextPanel : Component, IDialogTextPanel
{
    private const string PanelSeparator = "_Panel_";

    public string textKey = string.Empty;
    public string stringTable = string.Empty;
    public Text? text;

    private Action<IDialogTextPanel>? onLocalizationApplied;
    private bool localizationAppliedFirstTime;

    public string dtPanelId { get; private set; } = string.Empty;

    public IReadOnlyList<string> HintspotIds => [];

    public void SetDtPanelId(int index) => dtPanelId = index + PanelSeparator + textKey;

    public void RegisterForLocalizationAppliedEvent(Action<IDialogTextPanel> callback)
    {
        onLocalizationApplied = callback;
        if (localizationAppliedFirstTime)
        {
            callback(this);
        }
    }

    /// <summary>The words of marked-up text as a reader sees them without the deduction-text panel.</summary>
    public static string ShownText(string markup) => Tag().Replace(markup, match =>
    {
        var parameters = match.Groups[1].Value.Split(',').Select(parameter => parameter.Split('=')).ToList();
        string Value(string key) => parameters.FirstOrDefault(parts => parts[0] == key && parts.Length > 1)?[1] ?? string.Empty;
        return parameters[0][0] switch
        {
            "labelid" => "______",
            "hint" => Value("text").Length > 0 ? Value("text") : TextDef.GetText(GameGlobals.stringTableHints, Value("hint")),
            _ => Value("text"),
        };
    });

    protected override void OnFirstRun() => StartSequence(ApplyText());

    private IEnumerator<object?> ApplyText()
    {
        yield return new WaitUntil(TextDef.IsReady);
        TextDef.GetTextAsync(stringTable, textKey, OnText);
    }

    private void OnText(string markup)
    {
        if (text is not null)
        {
            text.Value = ShownText(markup);
        }

        localizationAppliedFirstTime = true;
        onLocalizationApplied?.Invoke(this);
    }

    [GeneratedRegex(@"\[([^\]]*)\]")]
    private static partial Regex Tag();
}
