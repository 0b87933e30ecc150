namespace Engine;

/// <summary>Where the game keeps the player's files (preferences, logs).</summary>
public static class DataFolder
{
    /// <summary>Environment variable naming the data folder; it comes after an explicit override.</summary>
    public const string EnvironmentVariable = "SALTWICK_DATA_DIR";

    private const string FolderName = "saltwick-bay";

    /// <summary>
    /// The data folder, created when missing: the override when given, else the folder in
    /// <see cref="EnvironmentVariable"/>, else $XDG_DATA_HOME/saltwick-bay, else
    /// ~/.local/share/saltwick-bay. A folder that cannot be created is an error line; its path is still returned.
    /// </summary>
    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDirectory, Func<string, string?> environment, string homeDirectory)
    {
        var folder = Choose(overrideDirectory, environment, homeDirectory);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"DataFolder: cannot create '{folder}': {exception.Message}");
        }

        return folder;
    }

    private static string Choose(string? overrideDirectory, Func<string, string?> environment, string homeDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        if (environment(EnvironmentVariable) is { } fromVariable && !string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
        if (environment("XDG_DATA_HOME") is { } dataHome && Path.IsPathFullyQualified(dataHome))
        {
            return Path.Combine(dataHome, FolderName);
        }

        if (string.IsNullOrEmpty(homeDirectory))
        {
            Log.Warning("DataFolder: no home folder is known; using the temporary folder");
            return Path.Combine(Path.GetTempPath(), FolderName);
        }

        return Path.Combine(homeDirectory, ".local", "share", FolderName);
    }
}
