namespace Engine.Input;

/// <summary>
/// One named control of a device ("space", "leftStick/x", "touch0/press"). A stored control holds what the
/// backend last wrote; a derived control follows other controls of its device and cannot be written.
/// </summary>
public sealed class InputControl
{
    private readonly Func<InputValue>? derive;
    private readonly List<string> aliases = [];
    private readonly List<string> usages = [];
    private InputValue stored;

    // Every read hands the path along for its error message: made once, not per read.
    private string? path;

    internal InputControl(InputDevice device, string name, InputControlType type, Func<InputValue>? derive)
    {
        Device = device;
        Name = name;
        Type = type;
        this.derive = derive;
    }

    public InputDevice Device { get; }

    /// <summary>The control's name inside its device, segments separated by '/'.</summary>
    public string Name { get; }

    public InputControlType Type { get; }

    /// <summary>Other names a binding path may use for this control ("a" for "buttonSouth").</summary>
    public IReadOnlyList<string> Aliases => aliases;

    /// <summary>What the control is for ("Submit", "Cancel"); a path segment "{Submit}" matches it.</summary>
    public IReadOnlyList<string> Usages => usages;

    public bool IsDerived => derive is not null;

    /// <summary>The control as a binding path names it, e.g. "&lt;Gamepad&gt;/leftStick/x".</summary>
    public string Path => path ??= $"<{Device.Layout}>/{Name}";

    /// <summary>What actions read: a derived value, or the stored one unless its device holds it back (a keyboard while text is typed).</summary>
    internal InputValue Value => derive is not null ? derive() : Device.HoldsBack(this) ? InputValue.None : stored;

    /// <summary>What the backend last wrote, whatever the device holds back.</summary>
    internal InputValue Stored => stored;

    internal IEnumerable<string> Names => aliases.Prepend(Name);

    /// <summary>Reads the current value; see <see cref="InputAction.ReadValue{T}"/> for the types.</summary>
    public T ReadValue<T>() where T : struct => Value.Read<T>(InputSystem.DefaultPressPoint, Path);

    internal void Write(InputValue value)
    {
        if (!value.SameAs(stored))
        {
            InputSystem.NoteChange();
        }

        stored = value;
    }

    internal void AddAlias(string alias) => aliases.Add(alias);

    internal void AddUsage(string usage) => usages.Add(usage);

    internal bool HasUsage(string usage) => usages.Contains(usage, StringComparer.OrdinalIgnoreCase);

    public override string ToString() => Path;
}
