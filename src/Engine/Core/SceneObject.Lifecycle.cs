/*
 * Drives component hooks from state: a component should run while its object is live, active up
 * through its ancestors, and the component itself is enabled. Adding, activating and re-parenting
 * lead to the refresh methods, which compare that wish with the Created and EnableCalled flags and
 * call just the hooks still owed, so repeating a refresh on a settled component does nothing.
 * Destruction goes through teardown instead, which sets each IsDestroyed flag only after the hooks
 * have run.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>True when the object is in a loaded scene that has finished building.</summary>
    internal bool IsLive => Scene is { IsLoaded: true, IsBuilding: false } && !IsDestroyed;

    /// <summary>Brings every component below to the state its flags ask for, parents before children.</summary>
    internal void RefreshSubtree()
    {
        // Iterates a copy because hooks may add or remove components, which would invalidate an
        // enumerator over the live list.
        foreach (var component in components.ToArray())
        {
            RefreshComponent(component);
        }

        foreach (var child in children.ToArray())
        {
            child.RefreshSubtree();
        }
    }

    /// <summary>Runs OnCreate, OnEnable or OnDisable so the component matches its enabled and active state.</summary>
    internal void RefreshComponent(Component component)
    {
        // An earlier hook in the same pass may have destroyed this component while the caller's
        // copy still holds it.
        if (component.IsDestroyed || component.SceneObject != this)
        {
            return;
        }

        bool shouldRun = IsLive && ActiveInHierarchy;
        if (shouldRun && !component.Created)
        {
            // Set before the call so a refresh triggered inside OnCreate cannot run it again.
            component.Created = true;
            Hooks.Call(component, static c => c.OnCreate(), "OnCreate");
            // OnCreate may have deactivated or destroyed things; then OnEnable must not follow.
            shouldRun = IsLive && ActiveInHierarchy && !component.IsDestroyed;
        }

        bool wantsEnabled = shouldRun && component.Enabled;
        if (wantsEnabled && !component.EnableCalled)
        {
            component.EnableCalled = true;
            EngineHost.Current?.Components.QueueFirstRun(component);
            Hooks.Call(component, static c => c.OnEnable(), "OnEnable");
        }
        else if (!wantsEnabled && component.EnableCalled)
        {
            component.EnableCalled = false;
            EngineHost.Current?.Sequences.StopAll(component);
            Hooks.Call(component, static c => c.OnDisable(), "OnDisable");
        }
    }

    private void DestroyNow()
    {
        DetachFromParent();
        TearDown();
    }

    /// <summary>Disables and destroys every component below, children after their parent, and marks all gone.</summary>
    private void TearDown()
    {
        // Makes the whole subtree inactive, so a component added by a teardown hook gets no
        // OnCreate or OnEnable.
        activeSelf = false;
        foreach (var component in components.ToArray())
        {
            EndComponent(component);
        }

        foreach (var child in children.ToArray())
        {
            child.TearDown();
        }

        IsDestroyed = true;
        Scene = null;
    }

    internal void DestroyComponentNow(Component component)
    {
        EndComponent(component);
        components.Remove(component);
    }

    private static void EndComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.EnableCalled)
        {
            component.EnableCalled = false;
            EngineHost.Current?.Sequences.StopAll(component);
            Hooks.Call(component, static c => c.OnDisable(), "OnDisable");
        }

        // A component that never went live gets no OnDestroy.
        if (component.Created)
        {
            Hooks.Call(component, static c => c.OnDestroy(), "OnDestroy");
        }

        // Also ends sequences that OnDisable or OnDestroy started.
        EngineHost.Current?.Sequences.StopAll(component);
        component.IsDestroyed = true;
    }
}
