namespace Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the hooks in this order:
/// <see cref="OnCreate"/> once, when the object is first active in a loaded scene (at once when added to
/// such an object); <see cref="OnEnable"/> each time the component becomes enabled and active;
/// <see cref="OnFirstRun"/> once, at the start of the next frame, before its first <see cref="OnFrame"/>;
/// <see cref="OnFrame"/> every frame while enabled and active; <see cref="OnDisable"/> when it stops being
/// enabled and active (its timed sequences stop then); <see cref="OnDestroy"/> once, when its destruction
/// is carried out at the end of the frame, and only if <see cref="OnCreate"/> ran.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private bool enableCalled;
    private bool firstRunDone;

    internal bool Created { get; set; }

    // Both decide whether the frame loop calls this component: a change moves the scenes' structure.
    internal bool EnableCalled
    {
        get => enableCalled;
        set => SetRunning(ref enableCalled, value);
    }

    internal bool FirstRunDone
    {
        get => firstRunDone;
        set => SetRunning(ref firstRunDone, value);
    }

    /// <summary>True when this type has an every-frame hook of its own: the others are not called each frame.</summary>
    internal bool HasFrameHook { get; }

    private static void SetRunning(ref bool flag, bool value)
    {
        if (flag != value)
        {
            flag = value;
            SceneStructure.Changed();
        }
    }

    protected Component()
    {
        HasFrameHook = FrameHook.IsOverridden(GetType());
    }

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's name, for log lines.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Whether the component wants to run; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneObject.RefreshComponent(this);
        }
    }

    /// <summary>True while enabled, on an active object in a loaded scene, and its OnEnable has run.</summary>
    public bool IsActiveAndEnabled => EnableCalled && !IsDestroyed;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnFirstRun()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called after this component's object got a new parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    /// <summary>Called after a child of this component's object was added, removed or moved.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Another component of the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Adds a component to this component's object.</summary>
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait and then
    /// once per frame after the components' OnFrame; it stops when this component is disabled or destroyed.
    /// </summary>
    public TimedSequence StartSequence(IEnumerator<object?> routine) =>
        EngineHost.RequireCurrent().Sequences.Start(this, routine);

    /// <summary>Stops one sequence of this component; a finished or foreign one is ignored.</summary>
    public void StopSequence(TimedSequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this)
        {
            sequence.Stop();
        }
    }

    /// <summary>Stops every sequence this component started.</summary>
    public void StopAllSequences() => EngineHost.Current?.Sequences.StopAll(this);

    /// <summary>Destroys a scene object or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => SceneObject.Destroy(target);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
