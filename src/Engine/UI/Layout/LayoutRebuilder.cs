namespace Engine.UI;

/// <summary>Static access to the running host's layout: mark dirty, or rebuild a subtree at once.</summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout around <paramref name="rect"/> for the next layout pass; nothing without a host.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        EngineHost.Current?.GetSubsystem<LayoutSystem>().MarkForRebuild(rect);
    }

    /// <summary>
    /// Recomputes the layout of <paramref name="rect"/> and everything it arranges, now. Enclosing groups are
    /// not recomputed; a size change here marks them for the next pass.
    /// </summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        EngineHost.RequireCurrent().GetSubsystem<LayoutSystem>().Rebuild(rect);
    }

    /// <summary>Brings every dirty layout of every canvas up to date now.</summary>
    public static void FlushAll() => EngineHost.Current?.GetSubsystem<LayoutSystem>().Flush();
}
