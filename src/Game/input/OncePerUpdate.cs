using Engine;
using Engine.Input;

/// <summary>
/// Lets one of several actions bound to the same key answer a press: the first to claim a name in an input
/// update gets it, the others of that update do not.
/// </summary>
public static class OncePerUpdate
{
    private static readonly FlowLocal<Dictionary<string, int>> Claimed = new(() => new Dictionary<string, int>(StringComparer.Ordinal));

    /// <summary>True for the first claim of <paramref name="name"/> in this input update.</summary>
    public static bool First(string name)
    {
        var claimed = Claimed.Value;
        if (claimed.TryGetValue(name, out var update) && update == InputSystem.UpdateCount)
        {
            return false;
        }

        claimed[name] = InputSystem.UpdateCount;
        return true;
    }
}
