namespace Engine.Input;

/// <summary>
/// A named action of a map: its bindings turn device states into a value and phases. While enabled it is
/// evaluated by every <see cref="InputSystem.Update"/>; callbacks of one phase run in subscription order, and
/// a callback that throws is logged while the others still run.
/// </summary>
public sealed class InputAction
{
    private static long builtCount;
    private readonly List<InputBinding> bindings = [];
    private readonly List<BindingSource> sources = [];
    private readonly ActionPhaseRule rule;
    private InputValue value;
    private bool pressed;
    private int pressedInUpdate = -1;
    private int releasedInUpdate = -1;
    private int disableCount;
    private (int Devices, int Filters) resolvedFor = (-1, -1);

    internal InputAction(InputActionMap map, InputActionDefinition definition, ActionPhaseRule rule, float pressPoint)
    {
        ActionMap = map;
        Name = definition.Name;
        Id = definition.Id;
        Type = definition.Type;
        ExpectedControlType = definition.ExpectedControlType;
        Interactions = definition.Interactions;
        Processors = definition.Processors;
        InitialStateCheck = definition.InitialStateCheck;
        this.rule = rule;
        PressPoint = pressPoint;
        Serial = Interlocked.Increment(ref builtCount);
    }

    /// <summary>Raised when the action starts (see <see cref="InputActionType"/>).</summary>
    public event Action<InputActionContext>? Started;

    /// <summary>Raised when the action performs; after <see cref="Started"/> when both happen in one update.</summary>
    public event Action<InputActionContext>? Performed;

    /// <summary>Raised when the action goes back to waiting, and by <see cref="Disable"/> while it is in progress.</summary>
    public event Action<InputActionContext>? Canceled;

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    /// <summary>The control type the asset expects ("" when unset); values keep the type of the control that made them.</summary>
    public string ExpectedControlType { get; }

    public string Interactions { get; }

    public string Processors { get; }

    /// <summary>When true, a binding already actuated at <see cref="Enable"/> is seen by the next update.</summary>
    public bool InitialStateCheck { get; }

    public InputActionMap ActionMap { get; }

    /// <summary>The stored bindings that name this action, in stored order (composite heads and parts included).</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled => Phase != InputActionPhase.Disabled;

    /// <summary>Disabled, Waiting, Started or Performed. In a callback it already holds the phase the action moved to.</summary>
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The control that drove the action last, or null.</summary>
    public InputControl? ActiveControl { get; private set; }

    /// <summary>How far the action must be actuated to count as pressed (0.5, or a Press interaction's press point).</summary>
    public float PressPoint { get; }

    internal float ReleasePoint => PressPoint * InputSystem.ReleaseRatio;

    /// <summary>Orders evaluation: actions are evaluated in the order they were built.</summary>
    internal long Serial { get; }

    internal IReadOnlyList<Func<InputValue, InputValue>> ValueProcessors { get; init; } = [];

    /// <summary>Starts watching the bindings; no callback runs before the next update.</summary>
    public void Enable()
    {
        if (Enabled)
        {
            return;
        }

        Phase = InputActionPhase.Waiting;
        Resolve();
        foreach (var source in sources)
        {
            source.Start(InitialStateCheck || Type == InputActionType.Value);
        }

        InputSystem.Register(this);
    }

    /// <summary>Stops the action; one in progress reports <see cref="Canceled"/> at once, with the value at rest.</summary>
    public void Disable()
    {
        if (!Enabled)
        {
            return;
        }

        var inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        var control = ActiveControl;
        DisableSilently();
        if (inProgress)
        {
            Notify(Canceled, InputActionPhase.Canceled, control);
        }
    }

    /// <summary>
    /// The current value: bool (actuated at or past <see cref="PressPoint"/>), float (buttons and axes),
    /// <see cref="Vector2"/> (sticks, dpads, composites, positions), System.Numerics Vector3 or Quaternion.
    /// At rest every type reads as its default.
    /// </summary>
    /// <exception cref="InvalidOperationException">The driving control holds another type.</exception>
    public T ReadValue<T>() where T : struct => value.Read<T>(PressPoint, ToString());

    /// <summary>True from the update that pressed it past the press point until it falls below the release point.</summary>
    public bool IsPressed() => pressed;

    public bool WasPressedThisFrame() => pressedInUpdate == InputSystem.UpdateCount;

    public bool WasReleasedThisFrame() => releasedInUpdate == InputSystem.UpdateCount;

    public override string ToString() => $"{ActionMap.Name}/{Name}";

    /// <summary>
    /// Makes the plain binding with id <paramref name="bindingId"/> read <paramref name="path"/> instead of its
    /// stored path (null gives the stored path back), from the next update on. False, with nothing changed, when
    /// the action has no such plain binding or the path names no known control.
    /// </summary>
    public bool ApplyBindingOverride(string bindingId, string? path)
    {
        ArgumentNullException.ThrowIfNull(bindingId);
        var source = sources.OfType<ControlBindingSource>().FirstOrDefault(candidate => candidate.Binding.Id == bindingId);
        var parsed = path is null ? null : InputControlPath.TryParse(path);
        if (source is null || (path is not null && (parsed is null || !InputLayouts.IsKnown(parsed))))
        {
            return false;
        }

        source.OverridePath = parsed;
        resolvedFor = (-1, -1);
        InputSystem.NoteChange();
        return true;
    }

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    internal void AddSource(BindingSource source) => sources.Add(source);

    /// <summary>Leaves the action disabled and at rest without any callback.</summary>
    internal void DisableSilently()
    {
        disableCount++;
        Phase = InputActionPhase.Disabled;
        InputSystem.Unregister(this);
        value = InputValue.None;
        pressed = false;
        ActiveControl = null;
    }

    internal void Evaluate()
    {
        if (resolvedFor != (InputSystem.DeviceVersion, ActionMap.Asset.FilterVersion))
        {
            Resolve();
        }

        var reading = ReadBindings();
        var previous = value;
        (value, var control) = rule.Select(reading, value, ActiveControl);
        ActiveControl = control ?? ActiveControl;
        TrackPress();
        rule.Advance(this, new ActionStep(reading.AnyChanged, !previous.SameAs(value), value.Magnitude));
    }

    /// <summary>Moves to <paramref name="phase"/> and runs its callbacks; false when a callback disabled the action.</summary>
    internal bool Fire(InputActionPhase phase)
    {
        var disablesBefore = disableCount;
        InputSystem.NoteChange();
        Phase = phase == InputActionPhase.Canceled ? InputActionPhase.Waiting : phase;
        var handlers = phase switch
        {
            InputActionPhase.Started => Started,
            InputActionPhase.Performed => Performed,
            _ => Canceled,
        };
        Notify(handlers, phase, ActiveControl);
        return disablesBefore == disableCount;
    }

    private void Notify(Action<InputActionContext>? handlers, InputActionPhase phase, InputControl? control)
    {
        if (handlers is null)
        {
            return;
        }

        var context = new InputActionContext(this, phase, value, control);
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<InputActionContext>)handler)(context);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Input action {this} {phase} callback");
            }
        }
    }

    private void Resolve()
    {
        var asset = ActionMap.Asset;
        var devices = asset.UsableDevices();
        foreach (var source in sources)
        {
            source.Resolve(devices, asset.Passes);
        }

        resolvedFor = (InputSystem.DeviceVersion, asset.FilterVersion);
    }

    private BindingReading ReadBindings()
    {
        var anyChanged = false;
        (InputValue Value, InputControl? Control) strongest = (InputValue.None, null);
        (InputValue Value, InputControl? Control) strongestChanged = (InputValue.None, null);
        foreach (var source in sources)
        {
            var changed = source.Observe();
            anyChanged |= changed;
            if (source.Seen.Magnitude > strongest.Value.Magnitude)
            {
                strongest = (source.Seen, source.SeenControl);
            }

            if (changed && source.Seen.Magnitude > strongestChanged.Value.Magnitude)
            {
                strongestChanged = (source.Seen, source.SeenControl);
            }
        }

        return new BindingReading(anyChanged, strongest.Value, strongest.Control, strongestChanged.Value, strongestChanged.Control);
    }

    private void TrackPress()
    {
        var nowPressed = value.Magnitude >= (pressed ? ReleasePoint : PressPoint);
        if (nowPressed == pressed)
        {
            return;
        }

        pressed = nowPressed;
        if (pressed)
        {
            pressedInUpdate = InputSystem.UpdateCount;
        }
        else
        {
            releasedInUpdate = InputSystem.UpdateCount;
        }
    }
}
