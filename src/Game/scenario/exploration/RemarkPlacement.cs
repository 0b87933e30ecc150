using Engine;

/// <summary>
/// Where a remark opens beside its hotspot: one of eight directions (the four diagonals, then above, below,
/// right and left), each with the bubble's corner or edge that points at the hotspot as its pivot. The first
/// direction is the one away from the screen edge nearest to the hotspot; another is taken only when it covers
/// less of the markers and texts nearby, or less of it falls off the screen.
/// </summary>
public static class RemarkPlacement
{
    /// <summary>A part off the screen counts this many times its area: a cut bubble is worse than a covered word.</summary>
    private const float OffScreenWeight = 4f;

    private static readonly (Vector2 Pivot, Vector2 Towards)[] Sides =
    [
        (new Vector2(0.5f, 0), new Vector2(0, 1)),
        (new Vector2(0.5f, 1), new Vector2(0, -1)),
        (new Vector2(0, 0.5f), new Vector2(1, 0)),
        (new Vector2(1, 0.5f), new Vector2(-1, 0)),
    ];

    /// <summary>
    /// The pivot and the direction (each component -1, 0 or 1) for a bubble of <paramref name="size"/> screen
    /// pixels opening <paramref name="distance"/> pixels from <paramref name="hotspot"/> along each axis of the
    /// direction, covering as little as it can of <paramref name="obstacles"/> and staying on <paramref name="screen"/>.
    /// </summary>
    public static (Vector2 Pivot, Vector2 Towards) Choose(Vector2 hotspot, Vector2 size, float distance, Rect screen, IReadOnlyList<Rect> obstacles)
    {
        ArgumentNullException.ThrowIfNull(obstacles);
        var best = Candidates(hotspot, screen).First();
        float bestCost = float.MaxValue;
        foreach (var candidate in Candidates(hotspot, screen))
        {
            var bubble = BubbleRect(hotspot, size, distance, candidate.Pivot, candidate.Towards);
            float cost = (Area(bubble) - Area(bubble.Intersect(screen))) * OffScreenWeight;
            foreach (var obstacle in obstacles)
            {
                cost += Area(bubble.Intersect(obstacle));
            }

            if (cost < bestCost)
            {
                (best, bestCost) = (candidate, cost);
            }
        }

        return best;
    }

    /// <summary>The bubble's screen rectangle for one direction.</summary>
    public static Rect BubbleRect(Vector2 hotspot, Vector2 size, float distance, Vector2 pivot, Vector2 towards)
    {
        var pivotPoint = hotspot + (towards * distance);
        var min = pivotPoint - Vector2.Scale(pivot, size);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static IEnumerable<(Vector2 Pivot, Vector2 Towards)> Candidates(Vector2 hotspot, Rect screen)
    {
        bool right = hotspot.X > screen.Center.X;
        bool above = hotspot.Y > screen.Center.Y;
        var first = Diagonal(right, above);
        yield return first;
        foreach (var (r, a) in new[] { (!right, above), (right, !above), (!right, !above) })
        {
            yield return Diagonal(r, a);
        }

        foreach (var side in Sides)
        {
            yield return side;
        }
    }

    /// <summary>A hotspot in the upper right opens the bubble down and to the left, with its upper right corner at the hotspot.</summary>
    private static (Vector2 Pivot, Vector2 Towards) Diagonal(bool right, bool above) =>
        (new Vector2(right ? 1 : 0, above ? 1 : 0), new Vector2(right ? -1 : 1, above ? -1 : 1));

    private static float Area(Rect rect) => rect.Width * rect.Height;
}
