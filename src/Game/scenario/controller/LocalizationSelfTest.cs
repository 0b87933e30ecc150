using Engine;

/// <summary>
/// Logs one text as the asynchronous lookup delivers it, as the synchronous lookup reads it, and again
/// after every locale change for as long as its object lives.
/// </summary>
public sealed class LocalizationSelfTest : Component
{
    private string table = string.Empty;
    private string key = string.Empty;

    public void Begin(string stringTable, string entryName)
    {
        table = stringTable;
        key = entryName;
        TextDef.GetTextAsync(table, key, OnAsyncText);
        Log.Debug("Test sync localization for " + Entry(TextDef.GetText(table, key)));
        TextDef.instance?.RegisterTranslationReloadedEvent(OnReload);
    }

    protected override void OnDestroy() => TextDef.instance?.UnregisterTranslationReloadedEvent(OnReload);

    private void OnAsyncText(string text) => Log.Debug("Test Async localization for " + Entry(text));

    private void OnReload() => Log.Debug("Test Reload " + Entry(TextDef.GetText(table, key)));

    private string Entry(string text) => table + "-" + key + ": <color=blue>" + text + "</color>";
}
