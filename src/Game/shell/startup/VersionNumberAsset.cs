/// <summary>The game's version numbers, read from the built-in asset "VersionObj"; a field it leaves unset keeps its default.</summary>
public sealed class VersionNumberAsset
{
    public const string AssetPath = "version/VersionObj.yaml";

    public string clientVersion = "0.1.1855";
    public string version = "0.1";
    public string buildNumber = "0";

    /// <summary>The asset from the content folder, or null when it is missing or unreadable.</summary>
    public static VersionNumberAsset? Load() => YamlAssetFile.Load(AssetPath, "version asset", Read);

    internal static VersionNumberAsset Read(YamlRecord record)
    {
        var asset = new VersionNumberAsset();
        asset.clientVersion = ValueOr(record.Text(nameof(clientVersion)), asset.clientVersion);
        asset.version = ValueOr(record.Text(nameof(version)), asset.version);
        asset.buildNumber = ValueOr(record.Text(nameof(buildNumber)), asset.buildNumber);
        return asset;
    }

    private static string ValueOr(string value, string fallback) => value.Length > 0 ? value : fallback;
}
