using System.Text.Json;
using Engine;

/// <summary>
/// The prompts of every input function for each kind of device, loaded once from
/// "InputImageData/InputImageData_" + the platform suffix (the desktop's "PC"). Each device's entry names
/// the key or button of every function; a pad's prompts are round, a keyboard's are key caps.
/// </summary>
public sealed class InputImageData
{
    public const string assetPath = "InputImageData/InputImageData_";
    public const string assetSuffixXboxSeries = "XboxSeries";
    public const string assetSuffixPS5 = "PS5";
    public const string assetSuffixSwitch = "Switch";
    public const string assetSuffixMobile = "Mobile";
    public const string assetSuffixPC = "PC";

    private static readonly FlowLocal<StrongBox> Loaded = new(() => new StrongBox());

    private readonly Dictionary<string, Dictionary<InputImageEnum, string>> labels;

    private InputImageData(Dictionary<string, Dictionary<InputImageEnum, string>> labels) => this.labels = labels;

    /// <summary>The asset, loaded on first use; an unreadable one logs an error and gives no prompts.</summary>
    public static InputImageData GetAsset() => Loaded.Value.Data ??= Load(assetPath + assetSuffixPC + ".json");

    /// <summary>The prompt of <paramref name="inputImageEnum"/> for the device used last, or null when it has none.</summary>
    public InputPrompt? GetSprite(InputImageEnum inputImageEnum) => GetSprite(inputImageEnum, DeviceName());

    /// <summary>The prompt for a device entry ("keyboard", "gamepad", "playstation"), or null; a function the player remapped shows the player's key or button.</summary>
    public InputPrompt? GetSprite(InputImageEnum inputImageEnum, string device)
    {
        var remapDevice = device == "keyboard" ? InputRemapping.KeyboardDevice : InputRemapping.GamepadDevice;
        if (InputRemapping.IsRemapped(inputImageEnum, remapDevice))
        {
            return new InputPrompt(ControlLabels.For(InputRemapping.ControlOf(inputImageEnum, remapDevice), device), device != "keyboard");
        }

        return labels.TryGetValue(device, out var byFunction) && byFunction.TryGetValue(inputImageEnum, out var label)
            ? new InputPrompt(label, device != "keyboard")
            : null;
    }

    /// <summary>The entry the last used device reads: the keyboard's, or the pad's by its make.</summary>
    public static string DeviceName() => LastInputDevice.Kind == InputDeviceKind.Gamepad
        ? LastInputDevice.Pad is Engine.Input.DualShockGamepad ? "playstation" : "gamepad"
        : "keyboard";

    private static InputImageData Load(string path)
    {
        var text = Resources.LoadText(path);
        try
        {
            var raw = text is null ? null : JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(text);
            if (raw is null)
            {
                Log.Error($"Input prompts: {path} is missing");
                return new InputImageData([]);
            }

            return new InputImageData(raw.ToDictionary(
                device => device.Key,
                device => device.Value
                    .Where(entry => Enum.TryParse<InputImageEnum>(entry.Key, ignoreCase: true, out _))
                    .ToDictionary(entry => Enum.Parse<InputImageEnum>(entry.Key, ignoreCase: true), entry => entry.Value)));
        }
        catch (JsonException exception)
        {
            Log.Error($"Input prompts: {path} is not readable: {exception.Message}");
            return new InputImageData([]);
        }
    }

    private sealed class StrongBox
    {
        public InputImageData? Data { get; set; }
    }
}
