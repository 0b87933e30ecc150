using Engine;
using Engine.Input;

/// <summary>
/// The device the player used last, over every pad, the keyboard, the mouse and touch: the last one used
/// wins. Starts as the pointer. Told by <see cref="InputDeviceWatcher"/> once a frame.
/// </summary>
public static class LastInputDevice
{
    private static readonly FlowLocal<State> Current = new(() => new State());

    /// <summary>Raised when the kind changes (not for another pad of the same kind).</summary>
    public static event Action<InputDeviceKind>? Changed
    {
        add => Current.Value.Changed += value;
        remove => Current.Value.Changed -= value;
    }

    public static InputDeviceKind Kind => Current.Value.Kind;

    /// <summary>The pad used last, or null before any.</summary>
    public static Gamepad? Pad => Current.Value.Pad;

    /// <summary>True while the keys or a pad were used last: the focus and the prompts show.</summary>
    public static bool IsController => Kind != InputDeviceKind.Pointer;

    public static void Use(InputDeviceKind kind, Gamepad? pad = null)
    {
        var state = Current.Value;
        state.Pad = pad ?? state.Pad;
        if (state.Kind == kind)
        {
            return;
        }

        state.Kind = kind;
        state.Changed?.Invoke(kind);
    }

    private sealed class State
    {
        public InputDeviceKind Kind { get; set; } = InputDeviceKind.Pointer;

        public Gamepad? Pad { get; set; }

        public Action<InputDeviceKind>? Changed { get; set; }
    }
}
