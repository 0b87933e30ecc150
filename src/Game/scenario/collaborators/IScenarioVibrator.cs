/// <summary>The short haptic pulses the scenario screens ask for; without a vibrator nothing vibrates.</summary>
public interface IScenarioVibrator
{
    /// <summary>A brief peek pulse (an item was discovered).</summary>
    void VibratePeek();
}
