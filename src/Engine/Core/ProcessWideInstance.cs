namespace Engine;

/// <summary>
/// The one-per-process component: the first one created becomes the instance and survives scene loads;
/// a later copy (the next scene that carries the services) destroys its own object.
/// </summary>
public static class ProcessWideInstance
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the instance and its object persistent; when a live instance
    /// exists already, destroys the candidate's object instead and returns false.
    /// </summary>
    public static bool TryClaim<T>(ref T? instance, T candidate) where T : Component
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (EngineObject.IsAlive(instance))
        {
            SceneObject.Destroy(candidate.SceneObject);
            return false;
        }

        instance = candidate;
        candidate.SceneObject.PersistAcrossScenes();
        return true;
    }

    /// <summary>Clears the instance when it is <paramref name="candidate"/>; another instance stays.</summary>
    public static void Release<T>(ref T? instance, T candidate) where T : Component
    {
        if (ReferenceEquals(instance, candidate))
        {
            instance = null;
        }
    }
}
