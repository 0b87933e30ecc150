namespace Engine.Input;

/// <summary>
/// A touchscreen: the primary touch as "press", "position", "delta", and each finger as "touch0/press",
/// "touch0/position" up to "touch9/...". Touch 0 is the primary touch.
/// </summary>
public sealed class Touchscreen : Pointer
{
    /// <summary>How many fingers the screen tracks.</summary>
    public const int TouchCount = 10;

    public Touchscreen()
        : base("press")
    {
        for (var index = 0; index < TouchCount; index++)
        {
            AddButton($"touch{index}/press");
            AddVector2($"touch{index}/position");
        }
    }

    /// <summary>Writes one finger; touch 0 also writes the primary "press" and "position".</summary>
    public void SetTouch(int index, bool pressed, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TouchCount);
        SetButton($"touch{index}/press", pressed);
        SetVector2($"touch{index}/position", position);
        if (index == 0)
        {
            SetButton("press", pressed);
            SetVector2("position", position);
        }
    }
}
