using Engine;

/// <summary>Full screen or a window; F11 switches it too.</summary>
public sealed class FullscreenSetting : ISwitchSetting
{
    public bool IsOn() => DisplaySettings.Fullscreen;

    public void Set(bool on) => DisplaySettings.Fullscreen = on;
}
