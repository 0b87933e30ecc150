using Engine;

/// <summary>
/// Points the string tables at the demo's own folder while the demo scene is loaded, and back at the game's
/// when it goes. The demo's table has a Japanese column; in the game's folder that would make Japanese a
/// language of the whole game, whose other tables are English only.
/// </summary>
public sealed class DemoStringTables : Component
{
    public const string Folder = "demo/strings";

    protected override void OnCreate() => Reconfigure(Folder);

    protected override void OnDestroy() => Reconfigure(null);

    /// <summary>Reads the tables from another folder, keeping the selected language where the new tables offer it.</summary>
    private static void Reconfigure(string? folder)
    {
        string selected = Localization.SelectedLocale.Code;
        if (folder is null)
        {
            Localization.Configure();
        }
        else
        {
            Localization.Configure(folder);
        }

        if (Localization.AvailableLocales.Any(locale => locale.Code == selected))
        {
            Localization.SelectLocale(selected);
        }
    }
}
