namespace Engine.UI;

/// <summary>
/// Keeps the dirty layout roots of a host and brings them up to date in the Layout stage of the frame (after
/// tweens, before drawing), outer roots first. A root is the topmost of a chain of layout groups.
/// </summary>
public sealed class LayoutSystem : IEngineSubsystem
{
    /// <summary>Rounds of rebuilding in one flush before giving up on a layout that keeps changing itself.</summary>
    private const int MaximumRounds = 8;

    private readonly HashSet<RectTransform> dirtyRoots = new();
    private readonly Stack<RectTransform> rebuilding = new();

    /// <summary>Dirty roots waiting for the next flush.</summary>
    public int DirtyCount => dirtyRoots.Count;

    /// <summary>Raised at the start of each frame's layout pass, before the dirty roots are rebuilt (canvas scalers).</summary>
    public event Action? BeforeFrameLayout;

    public void Attach(EngineHost host) => host.AddFrameHandler(FrameStage.Layout, RunFrameLayout);

    /// <summary>Marks the layout around <paramref name="rect"/> dirty: its topmost enclosing group chain is rebuilt.</summary>
    public void MarkForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var root = rect;
        while (root.Parent is { } parent && LayoutUtility.HasActiveGroup(parent))
        {
            root = parent;
        }

        if (root == rect && !LayoutUtility.HasController(rect))
        {
            return;
        }

        if (rebuilding.Count > 0 && rebuilding.Peek() == root)
        {
            return;
        }

        dirtyRoots.Add(root);
    }

    private void RunFrameLayout()
    {
        BeforeFrameLayout?.Invoke();
        Flush();
    }

    /// <summary>Rebuilds every dirty root now; roots made dirty meanwhile are rebuilt in the same call.</summary>
    public void Flush()
    {
        for (int round = 0; round < MaximumRounds && dirtyRoots.Count > 0; round++)
        {
            var roots = dirtyRoots.OrderBy(Depth).ToList();
            dirtyRoots.Clear();
            foreach (var root in roots)
            {
                if (root && root.SceneObject.ActiveInHierarchy)
                {
                    Rebuild(root);
                }
            }
        }

        if (dirtyRoots.Count > 0)
        {
            Log.Warning($"Layout did not settle after {MaximumRounds} rounds; {dirtyRoots.Count} roots wait for the next frame");
        }
    }

    /// <summary>
    /// Recomputes the subtree of <paramref name="root"/> at once: horizontal sizes (children first), widths
    /// (parents first), then vertical sizes and heights the same way.
    /// </summary>
    public void Rebuild(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        dirtyRoots.Remove(root);
        rebuilding.Push(root);
        try
        {
            CalculateInputs(root, Axis.Horizontal);
            Control(root, Axis.Horizontal);
            CalculateInputs(root, Axis.Vertical);
            Control(root, Axis.Vertical);
        }
        finally
        {
            rebuilding.Pop();
        }
    }

    private static void CalculateInputs(RectTransform rect, Axis axis)
    {
        if (LayoutUtility.HasActiveGroup(rect))
        {
            foreach (var child in rect.SceneObject.Children)
            {
                if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect)
                {
                    CalculateInputs(childRect, axis);
                }
            }
        }

        foreach (var component in rect.SceneObject.Components.ToArray())
        {
            if (component is ILayoutElement element && LayoutUtility.IsActive(component))
            {
                if (axis == Axis.Horizontal)
                {
                    element.CalculateLayoutInputHorizontal();
                }
                else
                {
                    element.CalculateLayoutInputVertical();
                }
            }
        }
    }

    private static void Control(RectTransform rect, Axis axis)
    {
        var components = rect.SceneObject.Components.ToArray();
        RunControllers(components, axis, selfControllers: true);
        RunControllers(components, axis, selfControllers: false);
        if (!LayoutUtility.HasActiveGroup(rect))
        {
            return;
        }

        foreach (var child in rect.SceneObject.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect)
            {
                Control(childRect, axis);
            }
        }
    }

    private static void RunControllers(Component[] components, Axis axis, bool selfControllers)
    {
        foreach (var component in components)
        {
            if (component is ILayoutController controller && (component is ILayoutSelfController) == selfControllers
                && LayoutUtility.IsActive(component))
            {
                if (axis == Axis.Horizontal)
                {
                    controller.SetLayoutHorizontal();
                }
                else
                {
                    controller.SetLayoutVertical();
                }
            }
        }
    }

    private static int Depth(RectTransform rect)
    {
        int depth = 0;
        for (var node = rect.SceneObject.Parent; node is not null; node = node.Parent)
        {
            depth++;
        }

        return depth;
    }
}
