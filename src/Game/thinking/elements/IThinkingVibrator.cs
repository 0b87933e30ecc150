/// <summary>The vibrator as the thinking pages use it; without one, nothing vibrates.</summary>
public interface IThinkingVibrator
{
    /// <summary>Vibrates in the pattern of milliseconds (off, on, …), repeating from index <paramref name="repeat"/>; -1 plays it once.</summary>
    void VibrateAndroidCustom(int repeat, long[] pattern);
}
