namespace Engine.UI;

/// <summary>
/// Settings for every graphic and widget below its object: alpha multiplies down the tree; a group that does
/// not block pointer rays, or is not interactable, makes everything below so, unless a group further down
/// ignores its parent groups.
/// </summary>
public sealed class CanvasGroup : UIComponent
{
    private static int interactionVersion;
    private float alpha = 1f;
    private bool interactable = true;
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Moves whenever a group starts or stops letting widgets interact, or ignoring the groups above.</summary>
    internal static int InteractionVersion => Volatile.Read(ref interactionVersion);

    /// <summary>Widgets below react to input.</summary>
    public bool Interactable
    {
        get => interactable;
        set => SetInteraction(ref interactable, value);
    }

    /// <summary>Graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one have no effect below it.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => SetInteraction(ref ignoreParentGroups, value);
    }

    private static void SetInteraction(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Interlocked.Increment(ref interactionVersion);
        }
    }

    /// <summary>True when every active group from <paramref name="target"/> upwards lets widgets interact.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        // Asked by every widget every frame: index loops, no lists.
        for (var node = target; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.Enabled)
                {
                    continue;
                }

                if (!group.Interactable)
                {
                    return false;
                }

                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
