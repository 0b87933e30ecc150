namespace Engine.Input;

/// <summary>
/// The input-action system: the devices, the enabled actions and the per-frame evaluation.
/// Main thread only. Each frame the host writes raw device states and then calls <see cref="Update"/>
/// once; action callbacks run only inside <see cref="Update"/> and inside <see cref="InputAction.Disable"/>
/// (the cancel of an action in progress).
/// </summary>
public static class InputSystem
{
    /// <summary>How far a button or stick must be actuated to count as pressed.</summary>
    public const float DefaultPressPoint = 0.5f;

    /// <summary>A pressed control counts as released below this share of its press point.</summary>
    public const float ReleaseRatio = 0.75f;

    private static readonly Comparer<InputAction> BuildOrder = Comparer<InputAction>.Create((a, b) => a.Serial.CompareTo(b.Serial));

    // Each flow of execution (a host and the tests beside it) has its own devices and actions.
    private static readonly FlowLocal<InputSystemState> State = new(() => new InputSystemState(), forHost: _ => new InputSystemState());

    /// <summary>
    /// Raised synchronously by <see cref="AddDevice"/>, <see cref="RemoveDevice"/>,
    /// <see cref="DisconnectDevice"/> and <see cref="ReconnectDevice"/>, after the device list has changed.
    /// A handler that throws is logged; the others still run.
    /// </summary>
    public static event Action<InputDevice, InputDeviceChange>? DeviceChanged
    {
        add => State.Value.DeviceChanged += value;
        remove => State.Value.DeviceChanged -= value;
    }

    /// <summary>The usable devices, in the order they were added or reconnected.</summary>
    public static IReadOnlyList<InputDevice> Devices => State.Value.Devices;

    /// <summary>How many times <see cref="Update"/> has run; "this frame" means the latest run.</summary>
    public static int UpdateCount => State.Value.UpdateCount;

    /// <summary>Grows whenever the device list changes; actions re-resolve their bindings when it does.</summary>
    internal static int DeviceVersion => State.Value.DeviceVersion;

    /// <summary>Moves whenever a control's value or a device's presence changes: while it stands still, every control reads as it did.</summary>
    public static (int Values, int Devices) StateVersion => (State.Value.Changes, State.Value.DeviceVersion);

    /// <summary>Adds a device and reports it as <see cref="InputDeviceChange.Added"/>.</summary>
    public static void AddDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var state = State.Value;
        if (device.IsAdded || state.Disconnected.Contains(device))
        {
            throw new ArgumentException($"{device} is in the input system already.", nameof(device));
        }

        Join(device);
        Report(device, InputDeviceChange.Added);
    }

    /// <summary>Removes an added or disconnected device for good and reports <see cref="InputDeviceChange.Removed"/>.</summary>
    public static void RemoveDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var state = State.Value;
        if (!state.Disconnected.Remove(device) && !Leave(device))
        {
            throw new ArgumentException($"{device} is not in the input system.", nameof(device));
        }

        Report(device, InputDeviceChange.Removed);
    }

    /// <summary>Takes an added device out of use, keeping it for <see cref="ReconnectDevice"/>.</summary>
    public static void DisconnectDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var state = State.Value;
        if (!Leave(device))
        {
            throw new ArgumentException($"{device} is not added.", nameof(device));
        }

        state.Disconnected.Add(device);
        Report(device, InputDeviceChange.Disconnected);
    }

    /// <summary>Brings a disconnected device back and reports <see cref="InputDeviceChange.Reconnected"/>.</summary>
    public static void ReconnectDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var state = State.Value;
        if (!state.Disconnected.Remove(device))
        {
            throw new ArgumentException($"{device} is not disconnected.", nameof(device));
        }

        Join(device);
        Report(device, InputDeviceChange.Reconnected);
    }

    /// <summary>True while something types text with the keyboard: keyboard keys then read as released to actions.</summary>
    public static bool IsTextEntryActive => State.Value.TextEntryOwner is not null;

    /// <summary>What types text now (see <see cref="BeginTextEntry"/>), or null.</summary>
    public static object? TextEntryOwner => State.Value.TextEntryOwner;

    /// <summary>
    /// <paramref name="owner"/> takes the keyboard for typing, from another owner too (which sees
    /// <see cref="TextEntryOwner"/> change). Actions see every keyboard key released from the next update on.
    /// </summary>
    public static void BeginTextEntry(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        State.Value.TextEntryOwner = owner;
        NoteChange();
    }

    /// <summary>
    /// Ends typing when <paramref name="owner"/> holds the keyboard (else nothing happens). Keys held at this
    /// moment stay released to actions until they are let go: the Escape that ended typing closes nothing more.
    /// </summary>
    public static void EndTextEntry(object owner)
    {
        var state = State.Value;
        if (owner is null || !ReferenceEquals(state.TextEntryOwner, owner))
        {
            return;
        }

        state.TextEntryOwner = null;
        NoteChange();
        foreach (var keyboard in state.Devices.OfType<Keyboard>())
        {
            keyboard.HoldPressedKeys();
        }
    }

    /// <summary>The first usable device of that class (or a class derived from it), or null.</summary>
    public static T? GetDevice<T>() where T : InputDevice
    {
        // Index loop: components ask this every frame.
        var devices = State.Value.Devices;
        for (int i = 0; i < devices.Count; i++)
        {
            if (devices[i] is T device)
            {
                return device;
            }
        }

        return null;
    }

    /// <summary>
    /// Hands each keyboard the text typed since the last update (<see cref="Keyboard.TextInput"/>), then
    /// evaluates every enabled action once against the current device states, in a fixed order: assets in
    /// the order they were built, maps and actions in their stored order. For one action the callbacks of a
    /// change come in the order started, performed, canceled. An action enabled by a callback is first
    /// evaluated by the next update; one disabled by a callback is not evaluated any more.
    /// </summary>
    public static void Update()
    {
        var state = State.Value;
        if (state.Updating)
        {
            throw new InvalidOperationException("InputSystem.Update was called from inside an input callback.");
        }

        state.Updating = true;
        try
        {
            state.UpdateCount++;
            // Index loop: a frame allocates nothing here.
            for (int i = 0; i < state.Devices.Count; i++)
            {
                (state.Devices[i] as Keyboard)?.TakeQueuedText();
            }

            // Actions settle after one evaluation of unchanged input (no rule waits on time), so while no value,
            // action, filter or device changed since the last pass (and it fired nothing), evaluating again would change nothing.
            var changes = (state.Changes, state.DeviceVersion);
            if (changes == state.EvaluatedChanges)
            {
                return;
            }

            state.EvaluatedChanges = changes;

            // A reused snapshot: callbacks may enable or disable actions while the pass runs.
            var pass = state.UpdatePass;
            pass.Clear();
            pass.AddRange(state.EnabledActions);
            for (int i = 0; i < pass.Count; i++)
            {
                if (pass[i].Enabled)
                {
                    pass[i].Evaluate();
                }
            }

            pass.Clear();
        }
        finally
        {
            state.Updating = false;
        }
    }

    /// <summary>
    /// Forgets every device, disables every action without callbacks and drops every
    /// <see cref="DeviceChanged"/> handler: a clean start for a new host or a test.
    /// </summary>
    public static void Reset()
    {
        var state = State.Value;
        foreach (var action in state.EnabledActions.ToArray())
        {
            action.DisableSilently();
        }

        foreach (var device in state.Devices.Concat(state.Disconnected))
        {
            device.IsAdded = false;
            device.ResetState();
        }

        state.Devices.Clear();
        state.Disconnected.Clear();
        state.DeviceChanged = null;
        state.TextEntryOwner = null;
        state.UpdateCount = 0;
        state.DeviceVersion++;
    }

    /// <summary>Keeps the enabled actions sorted by the order in which they were built.</summary>
    internal static void Register(InputAction action)
    {
        var state = State.Value;
        var index = state.EnabledActions.BinarySearch(action, BuildOrder);
        if (index < 0)
        {
            state.EnabledActions.Insert(~index, action);
            state.Changes++;
        }
    }

    internal static void Unregister(InputAction action)
    {
        var state = State.Value;
        if (state.EnabledActions.Remove(action))
        {
            state.Changes++;
        }
    }

    /// <summary>Something actions read changed (a control's value, an asset's filter) or an action fired: the next update evaluates every action.</summary>
    internal static void NoteChange() => State.Value.Changes++;

    private static void Join(InputDevice device)
    {
        var state = State.Value;
        state.Devices.Add(device);
        device.IsAdded = true;
        state.DeviceVersion++;
    }

    private static bool Leave(InputDevice device)
    {
        var state = State.Value;
        if (!state.Devices.Remove(device))
        {
            return false;
        }

        device.IsAdded = false;
        device.ResetState();
        state.DeviceVersion++;
        return true;
    }

    private static void Report(InputDevice device, InputDeviceChange change)
    {
        var state = State.Value;
        foreach (var handler in state.DeviceChanged?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<InputDevice, InputDeviceChange>)handler)(device, change);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Input device change handler for {device} {change}");
            }
        }
    }

    private sealed class InputSystemState
    {
        public List<InputDevice> Devices { get; } = [];

        public List<InputDevice> Disconnected { get; } = [];

        public List<InputAction> EnabledActions { get; } = [];

        /// <summary>The actions one update evaluates, kept between updates so a frame allocates nothing.</summary>
        public List<InputAction> UpdatePass { get; } = [];

        public bool Updating { get; set; }

        public int UpdateCount { get; set; }

        public int DeviceVersion { get; set; }

        /// <summary>Grows with every change an update must see; see <see cref="NoteChange"/>.</summary>
        public int Changes { get; set; }

        public (int Changes, int DeviceVersion) EvaluatedChanges { get; set; } = (-1, -1);

        public Action<InputDevice, InputDeviceChange>? DeviceChanged { get; set; }

        public object? TextEntryOwner { get; set; }
    }
}
