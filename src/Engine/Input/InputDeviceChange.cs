namespace Engine.Input;

/// <summary>What happened to a device, as <see cref="InputSystem.DeviceChanged"/> reports it.</summary>
public enum InputDeviceChange
{
    /// <summary>The device joined the input system (also for devices present at start).</summary>
    Added,

    /// <summary>The device left the input system for good.</summary>
    Removed,

    /// <summary>The device was unplugged; it keeps its identity and may come back.</summary>
    Disconnected,

    /// <summary>A disconnected device came back.</summary>
    Reconnected,
}
