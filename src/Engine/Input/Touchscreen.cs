namespace Engine.Input;

/// <summary>
/// A touchscreen: the primary touch as "press", "position", "delta", and each finger as "touch0/press",
/// "touch0/position" up to "touch9/...". Touch 0 is the primary touch.
/// </summary>
public sealed class Touchscreen : Pointer
{
    /// <summary>How many fingers the screen tracks.</summary>
    public const int TouchCount = 10;

    // Written every frame for every finger: found once, not by name each time.
    private readonly InputControl[] presses = new InputControl[TouchCount];
    private readonly InputControl[] positions = new InputControl[TouchCount];
    private readonly InputControl primaryPress;
    private readonly InputControl primaryPosition;

    public Touchscreen()
        : base("press")
    {
        for (var index = 0; index < TouchCount; index++)
        {
            presses[index] = AddButton($"touch{index}/press");
            positions[index] = AddVector2($"touch{index}/position");
        }

        primaryPress = this["press"];
        primaryPosition = this["position"];
    }

    /// <summary>Writes one finger; touch 0 also writes the primary "press" and "position".</summary>
    public void SetTouch(int index, bool pressed, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TouchCount);
        SetButton(presses[index], pressed);
        SetVector2(positions[index], position);
        if (index == 0)
        {
            SetButton(primaryPress, pressed);
            SetVector2(primaryPosition, position);
        }
    }
}
