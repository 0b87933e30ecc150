namespace Engine;

/// <summary>Objects and components whose destruction is carried out at the end of the frame.</summary>
internal sealed class DestroyQueue
{
    private readonly List<EngineObject> queued = new();

    public void Enqueue(EngineObject target)
    {
        if (!queued.Contains(target))
        {
            queued.Add(target);
        }
    }

    /// <summary>Destroys in request order; destroys asked for meanwhile are carried out too.</summary>
    public void Flush()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            SceneObject.DestroyImmediate(queued[i]);
        }

        queued.Clear();
    }
}
