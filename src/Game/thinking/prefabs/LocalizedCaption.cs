using Engine;
using Engine.UI;

/// <summary>A text that shows an entry of a string table, again after every change of language.</summary>
public sealed class LocalizedCaption : Component
{
    public Text? text;
    public string stringTable = GameGlobals.stringTableGeneral;
    public string textKey = string.Empty;

    protected override void OnCreate() => TextDef.GetTextAsync(stringTable, textKey, Show);

    private void Show(string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
