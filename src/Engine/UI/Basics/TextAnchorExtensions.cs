namespace Engine.UI;

/// <summary>Fractions of an anchor along each axis, measured from the left and from the top.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float HorizontalFraction(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 upper, 0.5 middle, 1 lower.</summary>
    public static float FractionFromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;

    /// <summary>Along <paramref name="axis"/>: the horizontal fraction, or the fraction from the top.</summary>
    public static float Fraction(this TextAnchor anchor, Axis axis) =>
        axis == Axis.Horizontal ? anchor.HorizontalFraction() : anchor.FractionFromTop();
}
