namespace Engine.Input;

/// <summary>What an action callback receives: the action, the phase reported, the value at that moment and the control behind it.</summary>
public readonly struct InputActionContext
{
    private readonly InputValue value;

    internal InputActionContext(InputAction action, InputActionPhase phase, InputValue value, InputControl? control)
    {
        Action = action;
        Phase = phase;
        this.value = value;
        Control = control;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    /// <summary>The control that drove the action (for a cancel: the one that drove it last), or null.</summary>
    public InputControl? Control { get; }

    public InputDevice? Device => Control?.Device;

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The value as of this callback; see <see cref="InputAction.ReadValue{T}"/> for the types.</summary>
    public T ReadValue<T>() where T : struct => value.Read<T>(Action.PressPoint, Action.ToString());

    public override string ToString() => $"{Action} {Phase} {value}";
}
