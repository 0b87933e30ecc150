using Engine;

namespace Game.Tests.Shell;

/// <summary>An animation event relay that records who listens and lets the test raise events.</summary>
public sealed class AnimationEventsDouble : Component, IAnimationEventHandler
{
    private Action<string>? listeners;

    public int Registered { get; private set; }

    public void Register(Action<string> action)
    {
        listeners += action;
        Registered++;
    }

    public void UnRegister(Action<string> action) => listeners -= action;

    public void Raise(string eventName) => listeners?.Invoke(eventName);
}

/// <summary>The cloud manager's conflict flag, set by the test.</summary>
public sealed class CloudConflictDouble : Component, ICloudConflictState
{
    public bool ConflictOngoing { get; set; }
}

/// <summary>An intermission player that records what it was asked to play and closes when told.</summary>
public sealed class IntermissionPlayerDouble : Component, IIntermissionPlayer
{
    public List<string> played = new();
    public Action? onClose;
    public bool showing;

    public void ShowAndPlay(string template, Action onCloseAction)
    {
        played.Add(template);
        onClose = onCloseAction;
        showing = true;
    }

    public void Hide() => showing = false;

    public bool IsShowing() => showing;
}

/// <summary>Counts how often a dialog selected it.</summary>
public sealed class ButtonSelectionDouble : IButtonSelectionHandler
{
    public int Selected { get; private set; }

    public void Select() => Selected++;
}
