using System.Runtime.InteropServices;

/// <summary>
/// Where and with which build a cloud save was made; both travel in the blob. The start-up code sets
/// <see cref="ClientVersion"/> from the version asset.
/// </summary>
public static class SaveOrigin
{
    /// <summary>The device's model name; on the desktop, the operating system and processor kind ("Linux X64").</summary>
    public static string DeviceModel { get; set; } = DesktopModelName();

    /// <summary>The game's client version text; the version asset's default until start-up sets it.</summary>
    public static string ClientVersion { get; set; } = "0.1.1855";

    private static string DesktopModelName()
    {
        string system = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
        return system + " " + RuntimeInformation.OSArchitecture;
    }
}
