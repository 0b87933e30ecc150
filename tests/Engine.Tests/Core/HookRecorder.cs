using Engine;

namespace Engine.Tests.Core;

/// <summary>Writes each hook call as "objectname.Hook" into the journal of the running test.</summary>
public class HookRecorder : Component
{
    // Per host, so that tests running side by side keep their own journals.
    private static readonly FlowLocal<List<string>> Journals = new(() => new(), forHost: _ => new());

    public static List<string> Journal => Journals.Value;

    private string Label => SceneObject.Name;

    public Action<HookRecorder>? OnFrameAction { get; set; }

    public Action<HookRecorder>? OnCreateAction { get; set; }

    protected internal override void OnCreate()
    {
        Journal.Add($"{Label}.OnCreate");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected internal override void OnFirstRun() => Journal.Add($"{Label}.OnFirstRun");

    protected internal override void OnFrame()
    {
        Journal.Add($"{Label}.OnFrame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
