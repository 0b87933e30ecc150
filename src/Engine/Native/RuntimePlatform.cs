namespace Engine;

/// <summary>The kind of device the game runs as; the desktop unless a run asks for another.</summary>
public enum RuntimePlatform
{
    Desktop = 0,

    /// <summary>The phone platform: platform services come from the native library over the bridge.</summary>
    Phone = 1,
}
