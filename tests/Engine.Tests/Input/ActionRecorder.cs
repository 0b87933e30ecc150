using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Records every started, performed and canceled callback of some actions, in the order they ran.</summary>
internal sealed class ActionRecorder
{
    public ActionRecorder(params IEnumerable<InputAction> actions)
    {
        foreach (var action in actions)
        {
            action.Started += Events.Add;
            action.Performed += Events.Add;
            action.Canceled += Events.Add;
        }
    }

    public List<InputActionContext> Events { get; } = [];

    /// <summary>"Action Phase" for each callback since the last call, then forgets them.</summary>
    public string[] Take()
    {
        var phases = Events.Select(context => $"{context.Action.Name} {context.Phase}").ToArray();
        Events.Clear();
        return phases;
    }
}
