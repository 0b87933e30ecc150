namespace Engine.Input;

/// <summary>
/// The process-wide input-action system: the devices, the enabled actions and the per-frame evaluation.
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

    private static readonly List<InputDevice> devices = [];
    private static readonly List<InputDevice> disconnected = [];
    private static readonly List<InputAction> enabledActions = [];
    private static readonly Comparer<InputAction> BuildOrder = Comparer<InputAction>.Create((a, b) => a.Serial.CompareTo(b.Serial));
    private static bool updating;

    /// <summary>
    /// Raised synchronously by <see cref="AddDevice"/>, <see cref="RemoveDevice"/>,
    /// <see cref="DisconnectDevice"/> and <see cref="ReconnectDevice"/>, after the device list has changed.
    /// A handler that throws is logged; the others still run.
    /// </summary>
    public static event Action<InputDevice, InputDeviceChange>? DeviceChanged;

    /// <summary>The usable devices, in the order they were added or reconnected.</summary>
    public static IReadOnlyList<InputDevice> Devices => devices;

    /// <summary>How many times <see cref="Update"/> has run; "this frame" means the latest run.</summary>
    public static int UpdateCount { get; private set; }

    /// <summary>Grows whenever the device list changes; actions re-resolve their bindings when it does.</summary>
    internal static int DeviceVersion { get; private set; }

    /// <summary>Adds a device and reports it as <see cref="InputDeviceChange.Added"/>.</summary>
    public static void AddDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (device.IsAdded || disconnected.Contains(device))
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
        if (!disconnected.Remove(device) && !Leave(device))
        {
            throw new ArgumentException($"{device} is not in the input system.", nameof(device));
        }

        Report(device, InputDeviceChange.Removed);
    }

    /// <summary>Takes an added device out of use, keeping it for <see cref="ReconnectDevice"/>.</summary>
    public static void DisconnectDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (!Leave(device))
        {
            throw new ArgumentException($"{device} is not added.", nameof(device));
        }

        disconnected.Add(device);
        Report(device, InputDeviceChange.Disconnected);
    }

    /// <summary>Brings a disconnected device back and reports <see cref="InputDeviceChange.Reconnected"/>.</summary>
    public static void ReconnectDevice(InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (!disconnected.Remove(device))
        {
            throw new ArgumentException($"{device} is not disconnected.", nameof(device));
        }

        Join(device);
        Report(device, InputDeviceChange.Reconnected);
    }

    /// <summary>The first usable device of that class (or a class derived from it), or null.</summary>
    public static T? GetDevice<T>() where T : InputDevice => devices.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Evaluates every enabled action once against the current device states, in a fixed order: assets in
    /// the order they were built, maps and actions in their stored order. For one action the callbacks of a
    /// change come in the order started, performed, canceled. An action enabled by a callback is first
    /// evaluated by the next update; one disabled by a callback is not evaluated any more.
    /// </summary>
    public static void Update()
    {
        if (updating)
        {
            throw new InvalidOperationException("InputSystem.Update was called from inside an input callback.");
        }

        updating = true;
        try
        {
            UpdateCount++;
            foreach (var action in enabledActions.ToArray())
            {
                if (action.Enabled)
                {
                    action.Evaluate();
                }
            }
        }
        finally
        {
            updating = false;
        }
    }

    /// <summary>
    /// Forgets every device, disables every action without callbacks and drops every
    /// <see cref="DeviceChanged"/> handler: a clean start for a new host or a test.
    /// </summary>
    public static void Reset()
    {
        foreach (var action in enabledActions.ToArray())
        {
            action.DisableSilently();
        }

        foreach (var device in devices.Concat(disconnected))
        {
            device.IsAdded = false;
            device.ResetState();
        }

        devices.Clear();
        disconnected.Clear();
        DeviceChanged = null;
        UpdateCount = 0;
        DeviceVersion++;
    }

    /// <summary>Keeps the enabled actions sorted by the order in which they were built.</summary>
    internal static void Register(InputAction action)
    {
        var index = enabledActions.BinarySearch(action, BuildOrder);
        if (index < 0)
        {
            enabledActions.Insert(~index, action);
        }
    }

    internal static void Unregister(InputAction action) => enabledActions.Remove(action);

    private static void Join(InputDevice device)
    {
        devices.Add(device);
        device.IsAdded = true;
        DeviceVersion++;
    }

    private static bool Leave(InputDevice device)
    {
        if (!devices.Remove(device))
        {
            return false;
        }

        device.IsAdded = false;
        device.ResetState();
        DeviceVersion++;
        return true;
    }

    private static void Report(InputDevice device, InputDeviceChange change)
    {
        foreach (var handler in DeviceChanged?.GetInvocationList() ?? [])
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
}
