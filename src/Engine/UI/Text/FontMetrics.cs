namespace Engine.UI;

/// <summary>Vertical metrics of a font at a size: ascent above and descent below the baseline (both positive), and the distance between baselines.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);
