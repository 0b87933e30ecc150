namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>
    /// The layout of this rectangle, or of one below it in its group chain, changed since its last layout pass:
    /// the next pass lays it out again. A new rectangle has never been laid out.
    /// </summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>The layout pass that last laid this rectangle out (see <see cref="LayoutSystem"/>).</summary>
    internal int LaidOutInPass { get; set; }
}
