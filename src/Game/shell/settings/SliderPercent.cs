using Engine;
using Engine.UI;

/// <summary>Shows a 0..1 slider's value as a whole percentage beside it, however the value was set.</summary>
public sealed class SliderPercent : Component
{
    public Slider? slider;
    public Text? label;

    public static string Format(float value) => $"{MathF.Round(value * 100)} %";

    protected override void OnFrame()
    {
        if (slider is not null && label is not null)
        {
            string shown = Format(slider.Value);
            if (label.Value != shown)
            {
                label.Value = shown;
            }
        }
    }
}
