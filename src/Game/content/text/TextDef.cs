using Engine;

/// <summary>The game's access to the localisation string tables of the selected locale.</summary>
public class TextDef
{
    /// <summary>The entry's text, looked up synchronously in a table that is already loaded.</summary>
    public static string GetText(string stringTable, string entryName) => Localization.GetString(stringTable, entryName);
}
