using Engine;

/// <summary>Reduce motion: slides, punches and shakes become short fades and the marker's pulse holds still.</summary>
public sealed class ReduceMotionSetting : ISwitchSetting
{
    public bool IsOn() => MotionSettings.ReduceMotion;

    public void Set(bool on) => MotionSettings.ReduceMotion = on;
}
