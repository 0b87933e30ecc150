namespace Engine.UI;

/// <summary>
/// Keeps the dirty layout roots of a host and brings them up to date in the Layout stage of the frame (after
/// tweens, before drawing), outer roots first. A root is the topmost of a chain of layout groups.
/// <para>
/// A mark flags the rectangle (its values, children or size changed; a new size flags its group too) and the
/// groups above it as the way down to it. A pass recomputes flagged rectangles and those whose size it changes;
/// it goes through the groups on the way, and a group recomputes its own values and arranges its children
/// only when what a child reports changed, so a change stops climbing where the sizes stay the same. Subtrees
/// nothing flagged keep their layout. <see cref="Rebuild"/> recomputes the whole subtree.
/// </para>
/// </summary>
public sealed class LayoutSystem : IEngineSubsystem
{
    /// <summary>Rounds of rebuilding in one flush before giving up on a layout that keeps changing itself.</summary>
    private const int MaximumRounds = 8;

    private readonly HashSet<RectTransform> dirtyRoots = new();
    private readonly List<RectTransform> roundRoots = new();
    private readonly Stack<RectTransform> rebuilding = new();

    /// <summary>The number of the pass in progress; rectangles laid out in it carry it.</summary>
    private int pass;

    private int passesStarted;

    /// <summary>The pass in progress lays out every rectangle of its subtree, flagged or not.</summary>
    private bool wholeSubtree;

    /// <summary>Dirty roots waiting for the next flush.</summary>
    public int DirtyCount => dirtyRoots.Count;

    /// <summary>Raised at the start of each frame's layout pass, before the dirty roots are rebuilt (canvas scalers).</summary>
    public event Action? BeforeFrameLayout;

    public void Attach(EngineHost host) => host.AddFrameHandler(FrameStage.Layout, RunFrameLayout);

    /// <summary>Marks the layout around <paramref name="rect"/> dirty: its topmost enclosing group chain is brought up to date.</summary>
    public void MarkForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Flag(rect);
        var root = rect;
        while (root.Parent is { } parent && LayoutUtility.HasActiveGroup(parent))
        {
            FlagWayDown(parent);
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

    /// <summary>The size of <paramref name="rect"/> changed: as a mark, and the group it sits in arranges its children again.</summary>
    internal void MarkResized(RectTransform rect)
    {
        MarkForRebuild(rect);
        if (rect.Parent is { } parent && LayoutUtility.HasActiveGroup(parent))
        {
            Flag(parent);
        }
    }

    /// <summary>
    /// Flags a rectangle to be recomputed: in the next pass over it, or, when the pass in progress has gone
    /// through it already, in the rest of that pass (a change after its last step is left, as marks made while
    /// their root is laid out always were).
    /// </summary>
    private void Flag(RectTransform rect)
    {
        if (pass != 0 && rect.LaidOutInPass == pass)
        {
            rect.RecomputedInPass = pass;
        }
        else
        {
            rect.NeedsLayout = true;
        }
    }

    /// <summary>Flags a group as the way down to a flagged rectangle; the pass in progress goes through it already when it has.</summary>
    private void FlagWayDown(RectTransform rect)
    {
        if (pass == 0 || rect.LaidOutInPass != pass)
        {
            rect.NeedsLayoutBelow = true;
        }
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
            roundRoots.Clear();
            roundRoots.AddRange(dirtyRoots);
            roundRoots.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
            dirtyRoots.Clear();
            foreach (var root in roundRoots)
            {
                if (root && root.SceneObject.ActiveInHierarchy)
                {
                    Lay(root, whole: false);
                }
            }
        }

        roundRoots.Clear();

        if (dirtyRoots.Count > 0)
        {
            Log.Warning($"Layout did not settle after {MaximumRounds} rounds; {dirtyRoots.Count} roots wait for the next frame");
        }
    }

    /// <summary>
    /// Recomputes the whole subtree of <paramref name="root"/> at once, flagged or not: horizontal sizes
    /// (children first), widths (parents first), then vertical sizes and heights the same way.
    /// </summary>
    public void Rebuild(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Lay(root, whole: true);
    }

    /// <summary>
    /// One layout pass over <paramref name="root"/>: the root, and below it (with <paramref name="whole"/>
    /// everything, else) the rectangles flagged before the pass or by a size change during it.
    /// </summary>
    private void Lay(RectTransform root, bool whole)
    {
        dirtyRoots.Remove(root);
        rebuilding.Push(root);
        bool outerWhole = wholeSubtree;
        int outerPass = pass;
        wholeSubtree = whole || outerWhole;
        pass = ++passesStarted;
        TakeDown(root);
        try
        {
            CalculateInputs(root, Axis.Horizontal);
            Control(root, Axis.Horizontal);
            CalculateInputs(root, Axis.Vertical);
            Control(root, Axis.Vertical);
        }
        finally
        {
            wholeSubtree = outerWhole;
            pass = outerPass;
            rebuilding.Pop();
        }
    }

    /// <summary>
    /// True when the pass in progress goes through <paramref name="rect"/>, a child of a rectangle it goes
    /// through: flagged since its last pass, or gone through already in this one. Its flags are taken down.
    /// </summary>
    private bool Enters(RectTransform rect)
    {
        if (!wholeSubtree && !rect.NeedsLayout && !rect.NeedsLayoutBelow && rect.LaidOutInPass != pass)
        {
            return false;
        }

        TakeDown(rect);
        return true;
    }

    private void TakeDown(RectTransform rect)
    {
        if (rect.NeedsLayout || wholeSubtree)
        {
            rect.RecomputedInPass = pass;
        }

        rect.NeedsLayout = false;
        rect.NeedsLayoutBelow = false;
        rect.LaidOutInPass = pass;
    }

    /// <summary>The pass in progress recomputes the rectangle's own values and arranges its children (else it only goes through it).</summary>
    private bool Recomputes(RectTransform rect) => rect.RecomputedInPass == pass;

    private void CalculateInputs(RectTransform rect, Axis axis)
    {
        if (LayoutUtility.HasActiveGroup(rect))
        {
            foreach (var child in rect.SceneObject.Children)
            {
                if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect && Enters(childRect))
                {
                    CalculateInputs(childRect, axis);

                    // A child reporting other sizes changes what this group reports and how it arranges its children.
                    // A whole subtree is recomputed anyway: there the child's next report counts as a change.
                    if (wholeSubtree)
                    {
                        childRect.ForgetReportedSizes(axis);
                    }
                    else if (childRect.ReportSizes(axis))
                    {
                        rect.RecomputedInPass = pass;
                    }
                }
            }
        }

        if (!Recomputes(rect))
        {
            return;
        }

        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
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

    private void Control(RectTransform rect, Axis axis)
    {
        if (Recomputes(rect))
        {
            var components = rect.SceneObject.Components;
            RunControllers(components, axis, selfControllers: true);
            RunControllers(components, axis, selfControllers: false);
        }

        if (!LayoutUtility.HasActiveGroup(rect))
        {
            return;
        }

        // A child whose size the controllers above just changed was flagged by that change.
        foreach (var child in rect.SceneObject.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect && Enters(childRect))
            {
                Control(childRect, axis);
            }
        }
    }

    private static void RunControllers(IReadOnlyList<Component> components, Axis axis, bool selfControllers)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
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
