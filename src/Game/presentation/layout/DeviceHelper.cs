using Engine;
using Engine.UI;

/// <summary>What the device reports about its screen.</summary>
public static class DeviceHelper
{
    /// <summary>
    /// The device's safe area in pixels (origin bottom-left). On the desktop that is the whole window, unless
    /// the player insets it (for a television that overscans).
    /// </summary>
    public static Rect GetDeviceSafeArea() => Screen.SafeArea;
}
