/// <summary>
/// The vibrations of the game as motor strengths over time on a gamepad: a pop is a short light tap, a peek a
/// firmer one, a nope two heavy knocks, the default a long buzz; a phone-style pattern of milliseconds
/// (pause, buzz, pause, buzz, ...) becomes pauses and buzzes of the same lengths.
/// </summary>
public static class RumblePatterns
{
    /// <summary>How strong a buzz of a millisecond pattern is on both motors.</summary>
    public const float PatternStrength = 0.8f;

    public static readonly IReadOnlyList<RumbleStep> Default = [new(1f, 1f, 0.4f)];

    public static readonly IReadOnlyList<RumbleStep> Pop = [new(0f, 0.6f, 0.05f)];

    public static readonly IReadOnlyList<RumbleStep> Peek = [new(0.35f, 0.8f, 0.09f)];

    public static readonly IReadOnlyList<RumbleStep> Nope = [new(0.9f, 0.3f, 0.08f), RumbleStep.Pause(0.07f), new(0.9f, 0.3f, 0.08f)];

    /// <summary>The steps of a millisecond pattern: even places are pauses, odd places buzzes; negative lengths count as 0.</summary>
    public static IReadOnlyList<RumbleStep> FromMilliseconds(IReadOnlyList<long> pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        return pattern
            .Select((milliseconds, index) =>
            {
                float seconds = Math.Max(0, milliseconds) / 1000f;
                return index % 2 == 0 ? RumbleStep.Pause(seconds) : new RumbleStep(PatternStrength, PatternStrength, seconds);
            })
            .ToList();
    }
}
