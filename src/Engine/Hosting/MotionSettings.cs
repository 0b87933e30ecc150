namespace Engine;

/// <summary>
/// The player's choice to reduce motion, kept in the preference store. While it is on, the layout
/// rectangles' movement tweens (slides, scales, turns, punches, shakes, jumps) are made as short fades
/// instead; tweens already running keep going as they were.
/// </summary>
public static class MotionSettings
{
    public const string ReduceMotionKey = "ReduceMotion";

    /// <summary>Seconds of the fade a movement becomes (shorter movements keep their own length).</summary>
    public const float FadeSeconds = 0.2f;

    public static bool ReduceMotion
    {
        get => Preferences.GetInt(ReduceMotionKey, 0) == 1;
        set => Preferences.SetInt(ReduceMotionKey, value ? 1 : 0);
    }
}
