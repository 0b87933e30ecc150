/// <summary>The vibrator as the game's screens use it; every haptic pulse goes through it.</summary>
public interface IVibrator
{
    /// <summary>The short pop pulse of a collected clue word.</summary>
    void VibratePop();

    /// <summary>A brief peek pulse (an item was discovered).</summary>
    void VibratePeek();

    /// <summary>Vibrates in the pattern of milliseconds (off, on, …), repeating from index <paramref name="repeat"/>; -1 plays it once.</summary>
    void VibrateAndroidCustom(int repeat, long[] pattern);
}
