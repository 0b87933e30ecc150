using Engine;

/// <summary>
/// The version numbers of the "VersionObj" asset, loaded on first use and kept for the content folder it
/// came from. While it cannot be loaded, every call logs an error and answers the empty string.
/// </summary>
public static class VersionInfoReader
{
    private static (string ContentRoot, VersionNumberAsset Asset)? versionData;

    public static string GetClientVersion() => Read(asset => asset.clientVersion);

    public static string GetAppVersion() => Read(asset => asset.version);

    public static string GetBuildNumber() => Read(asset => asset.buildNumber);

    private static string Read(Func<VersionNumberAsset, string> field)
    {
        string contentRoot = Resources.ContentRoot;
        if (versionData is not { } loaded || loaded.ContentRoot != contentRoot)
        {
            versionData = VersionNumberAsset.Load() is { } asset ? (contentRoot, asset) : null;
        }

        if (versionData is not { } data)
        {
            Log.Error("VersionData is null. Make sure VersionObj.asset exists at the specified path.");
            return string.Empty;
        }

        return field(data.Asset);
    }
}
