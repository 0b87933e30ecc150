using Engine;

/// <summary>Waiting for the display's refresh between frames (no tearing); on unless the player turns it off.</summary>
public sealed class VSyncSetting : ISwitchSetting
{
    public bool IsOn() => DisplaySettings.VSync;

    public void Set(bool on) => DisplaySettings.VSync = on;
}
