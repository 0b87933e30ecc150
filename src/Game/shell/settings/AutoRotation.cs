using Engine;

/// <summary>
/// The screen orientations the game allows: both landscapes, never portrait, turning with the device.
/// </summary>
public sealed class AutoRotation : Component
{
    public bool autorotateToLandscapeLeft = true;
    public bool autorotateToLandscapeRight = true;
    public bool autorotateToPortrait;
    public bool autorotateToPortraitUpsideDown;

    // A desktop window never turns, so these choices are kept as authored and nothing applies them here.
}
