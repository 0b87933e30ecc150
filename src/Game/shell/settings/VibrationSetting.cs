/// <summary>The vibration switch: on unless the player turned vibration off.</summary>
public sealed class VibrationSetting : ISwitchSetting
{
    public bool IsOn() => !Vibrator.Instance.IsDisabled();

    public void Set(bool on)
    {
        if (on)
        {
            Vibrator.Enable();
        }
        else
        {
            Vibrator.Disable();
        }

        if (Vibrator.Exists)
        {
            Vibrator.Instance.SaveVibrationSettings();
        }
    }
}
