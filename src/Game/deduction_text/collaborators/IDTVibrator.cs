/// <summary>The vibrator as deduction texts use it; without one, nothing vibrates.</summary>
public interface IDTVibrator
{
    /// <summary>The short pop pulse of a collected clue word.</summary>
    void VibratePop();
}
