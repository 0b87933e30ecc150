namespace Engine.MonoGame;

/// <summary>
/// The pieces of one image, kept in one reused buffer: a frame draws hundreds of images and allocates nothing for
/// their corners. Each piece is a run of corners, a polygon to draw as a fan from its first one.
/// </summary>
internal sealed class ImagePieces
{
    private readonly List<int> ends = new();
    private TexturedPoint[] points = new TexturedPoint[64];
    private int count;

    /// <summary>The number of pieces.</summary>
    public int Count => ends.Count;

    /// <summary>The corners of piece <paramref name="index"/>, valid until the next change.</summary>
    public ReadOnlySpan<TexturedPoint> this[int index]
    {
        get
        {
            int start = index == 0 ? 0 : ends[index - 1];
            return points.AsSpan(start, ends[index] - start);
        }
    }

    public void Clear()
    {
        ends.Clear();
        count = 0;
    }

    /// <summary>Adds a corner to the piece being built.</summary>
    public void AddCorner(TexturedPoint point)
    {
        if (count == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
        }

        points[count++] = point;
    }

    /// <summary>Ends the piece being built with the corners added since the last one.</summary>
    public void EndPiece() => ends.Add(count);
}
