namespace Engine;

/// <summary>
/// The one-per-process component: the first one created becomes the instance and survives scene loads;
/// a later copy (the next scene that carries the services) destroys its own object. The instance is
/// kept per host (see <see cref="FlowSlot{T}"/>), so hosts side by side each have their own.
/// </summary>
public static class ProcessWideInstance
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the instance and its object persistent; when a live instance
    /// exists already, destroys the candidate's object instead and returns false.
    /// </summary>
    public static bool TryClaim<T>(FlowSlot<T> instance, T candidate) where T : Component
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(candidate);
        if (EngineObject.IsAlive(instance.Value))
        {
            SceneObject.Destroy(candidate.SceneObject);
            return false;
        }

        instance.Value = candidate;
        candidate.SceneObject.PersistAcrossScenes();
        return true;
    }

    /// <summary>Clears the instance when it is <paramref name="candidate"/>; another instance stays.</summary>
    public static void Release<T>(FlowSlot<T> instance, T candidate) where T : Component
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (ReferenceEquals(instance.Value, candidate))
        {
            instance.Value = null;
        }
    }
}
