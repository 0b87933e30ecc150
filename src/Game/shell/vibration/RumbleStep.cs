/// <summary>One stretch of a rumble: the heavy and the light motor's strength (0 to 1) for a number of seconds.</summary>
public readonly record struct RumbleStep(float Low, float High, float Seconds)
{
    public static RumbleStep Pause(float seconds) => new(0f, 0f, seconds);
}
