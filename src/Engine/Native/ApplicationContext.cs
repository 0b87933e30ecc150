namespace Engine.Native;

/// <summary>The app as native libraries see it: its files folder and its settings for them.</summary>
public sealed class ApplicationContext
{
    private readonly string filesDir;
    private readonly IReadOnlyDictionary<string, string> metaData;

    internal ApplicationContext(string filesDir, IReadOnlyDictionary<string, string> metaData)
    {
        this.filesDir = filesDir;
        this.metaData = metaData;
    }

    /// <summary>The folder of the app's own files (the player's data folder).</summary>
    public string getFilesDir() => filesDir;

    /// <summary>A setting for native libraries, or null.</summary>
    public string? getMetaDataString(string key) => metaData.GetValueOrDefault(key);
}
