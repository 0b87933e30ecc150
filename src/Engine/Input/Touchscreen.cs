namespace Engine.Input;

/// <summary>
/// A touchscreen: the primary touch as "press", "position", "delta", and each finger as "touch0/press",
/// "touch0/position" up to "touch9/...". Touch 0 is the primary touch.
/// </summary>
public sealed class Touchscreen : Pointer
{
    /// <summary>How many fingers the screen tracks.</summary>
    public const int TouchCount = 10;

    // Written every frame for every finger: the names are made once.
    private static readonly string[] PressNames = Names("press");
    private static readonly string[] PositionNames = Names("position");

    public Touchscreen()
        : base("press")
    {
        for (var index = 0; index < TouchCount; index++)
        {
            AddButton(PressNames[index]);
            AddVector2(PositionNames[index]);
        }
    }

    /// <summary>Writes one finger; touch 0 also writes the primary "press" and "position".</summary>
    public void SetTouch(int index, bool pressed, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TouchCount);
        SetButton(PressNames[index], pressed);
        SetVector2(PositionNames[index], position);
        if (index == 0)
        {
            SetButton("press", pressed);
            SetVector2("position", position);
        }
    }

    private static string[] Names(string control) => Enumerable.Range(0, TouchCount).Select(index => $"touch{index}/{control}").ToArray();
}
