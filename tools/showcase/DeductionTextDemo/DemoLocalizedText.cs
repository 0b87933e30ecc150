using Engine;
using Engine.UI;

/// <summary>A text showing a row of the demo's string table in the selected language, formatted with its arguments.</summary>
public sealed class DemoLocalizedText : Component
{
    public string row = string.Empty;

    private object[] arguments = [];
    private string format = string.Empty;

    /// <summary>Shows the row again with new arguments.</summary>
    public void SetArguments(params object[] values)
    {
        arguments = values;
        Show();
    }

    protected override void OnFirstRun() => StartSequence(Load());

    private IEnumerator<object?> Load()
    {
        yield return new WaitUntil(TextDef.IsReady);
        TextDef.GetTextAsync(DemoClueWords.StringTable, row, Receive);
    }

    private void Receive(string text)
    {
        format = text;
        Show();
    }

    private void Show()
    {
        if (GetComponent<Text>() is { } shown)
        {
            shown.Value = arguments.Length == 0 ? format : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arguments);
        }
    }
}
