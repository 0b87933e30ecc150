namespace Engine;

/// <summary>Where a host finds its content and keeps the player's data.</summary>
public sealed record EngineOptions
{
    /// <summary>Folder of authored content; defaults to "content" beside the binaries.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Folder of the preference store and log file; null resolves the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>File name of the preference store inside the data folder.</summary>
    public string PreferencesFileName { get; init; } = "preferences.json";

    /// <summary>File name of the log inside the data folder; null writes no log file.</summary>
    public string? LogFileName { get; init; } = "game.log";
}
