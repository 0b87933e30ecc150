namespace Engine.MonoGame;

/// <summary>
/// Points the engine's process-wide services at the host's folders: content for resources and string tables,
/// the data folder for the log file and the preference store.
/// </summary>
internal static class DesktopServices
{
    public const string PreferencesFileName = "preferences.json";

    /// <summary>Configures the services and returns the data folder in use.</summary>
    public static string Start(EngineOptions options)
    {
        string dataFolder = DataFolder.Resolve(options.DataFolder);
        if (options.LogFileName is { } logFile)
        {
            Log.OpenFile(Path.Combine(dataFolder, logFile));
        }

        Preferences.Open(Path.Combine(dataFolder, PreferencesFileName));
        Resources.Configure(options.ContentRoot);
        Localization.Configure();
        return dataFolder;
    }
}
