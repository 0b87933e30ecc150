using System.Reflection;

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

    /// <summary>Where the date and time of day come from (<see cref="WallClock"/>); a test sets its own.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The kind of device the game runs as.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>Assemblies whose classes the native bridge can create by name; none on the desktop.</summary>
    public IReadOnlyList<Assembly> NativeLibraries { get; init; } = [];

    /// <summary>Settings the native libraries read through the application context, by key.</summary>
    public IReadOnlyDictionary<string, string> PlatformMetaData { get; init; } = new Dictionary<string, string>();
}
