using Engine;
using Engine.UI;

/// <summary>
/// A diagnostic view of cloud operations for a debug screen: lines appended by whoever wants them shown,
/// drawn from a template under a container on demand. Nothing in the game feeds it.
/// </summary>
public sealed class CloudOperationLogs : Component
{
    public List<string> CloudLogs = new();

    /// <summary>The container the lines are made under.</summary>
    public RectTransform? ContentObject;

    /// <summary>The template of one line; its root carries a text.</summary>
    public Prefab? LogPrefab;

    public void AppendToLogs(string msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        CloudLogs.Add(msg);
    }

    /// <summary>One line per entry under the container, in order, laid out at once.</summary>
    public void DisplayLogs()
    {
        if (ContentObject is null || LogPrefab is null)
        {
            Log.Warning("CloudOperationLogs: no container or line template to display the logs with");
            return;
        }

        foreach (string entry in CloudLogs)
        {
            if (LogPrefab.Instantiate(ContentObject.SceneObject).GetComponentInChildren<Text>(includeInactive: true) is { } line)
            {
                line.Value = entry;
            }
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(ContentObject);
    }

    /// <summary>Removes every line shown; the entries stay.</summary>
    public void ClearDisplayedLogs()
    {
        foreach (var child in ContentObject?.SceneObject.Children.ToList() ?? [])
        {
            Destroy(child);
        }
    }
}
