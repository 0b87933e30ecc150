using Engine;

/// <summary>A background room or a dialog over it, with its hotspots.</summary>
public sealed class ExplorationElementSetupData
{
    /// <summary>Unique within the scenario; the key of navigation, dialogs and progress records.</summary>
    public string id = "";
    public ExplorationElementType type;
    public AudioClip? music;
    public RgbaColor backgroundColor = RgbaColor.Black;
    public List<HotspotSetupData> hotspots = new();
    public SoundAsset audio = new();
    public List<LocalizedString> textKeys = new();
    public BackgroundParams backgroundParameters = new();
}
