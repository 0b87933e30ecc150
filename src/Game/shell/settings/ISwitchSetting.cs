/// <summary>An on/off choice of the player that a <see cref="SwitchToggle"/> shows and changes.</summary>
public interface ISwitchSetting
{
    bool IsOn();

    /// <summary>Applies the choice at once and stores it (flushed with the next save).</summary>
    void Set(bool on);
}
