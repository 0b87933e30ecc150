using Engine;

namespace Game.Tests.Progress;

/// <summary>Gives each test an empty preference store backed by its own file.</summary>
public abstract class FreshPreferenceStore : IDisposable
{
    private readonly string folder;

    protected FreshPreferenceStore()
        : this(Path.GetTempPath())
    {
    }

    /// <param name="parent">The folder the store's own folder is made in.</param>
    protected FreshPreferenceStore(string parent)
    {
        folder = Path.Combine(parent, "saltwick-preferences-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Preferences.Open(StorePath);
    }

    /// <summary>The current player without the native SDK.</summary>
    protected const string PlayerId = "0";

    protected string StorePath => Path.Combine(folder, "preferences.json");

    /// <summary>Reads the store back from its file: only flushed values survive.</summary>
    protected void ReloadFromDisk() => Preferences.Open(StorePath);

    protected static long Now() => PlayerPrefsHelper.ConvertToEpoch(DateTime.UtcNow);

    protected static string Entry(string key, string type) => $$"""{"key":"{{key}}","type":"{{type}}"}""";

    public void Dispose()
    {
        Preferences.DeleteAll();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
