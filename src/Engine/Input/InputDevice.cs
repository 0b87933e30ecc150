using NumericsQuaternion = System.Numerics.Quaternion;
using NumericsVector3 = System.Numerics.Vector3;

namespace Engine.Input;

/// <summary>
/// A device with named controls. Its layout is its class name; a binding path "&lt;Layout&gt;/control"
/// matches devices of that class and of classes derived from it. The backend writes raw control states
/// (<see cref="SetButton"/>, <see cref="SetAxis"/>, <see cref="SetVector2"/>, ...) before each
/// <see cref="InputSystem.Update"/>; a device counts only while it is added to the input system.
/// </summary>
public abstract class InputDevice
{
    private readonly List<InputControl> controls = [];
    private readonly Dictionary<string, InputControl> byName = new(StringComparer.OrdinalIgnoreCase);

    private protected InputDevice()
    {
    }

    /// <summary>The layout name binding paths use: the device's class name.</summary>
    public string Layout => GetType().Name;

    /// <summary>Every control, stored and derived, in declaration order.</summary>
    public IReadOnlyList<InputControl> Controls => controls;

    /// <summary>True while the device is in <see cref="InputSystem.Devices"/>.</summary>
    public bool IsAdded { get; internal set; }

    /// <summary>The control of that name or alias (ignoring case).</summary>
    /// <exception cref="ArgumentException">The device has no such control.</exception>
    public InputControl this[string name] =>
        TryGetControl(name) ?? throw new ArgumentException($"{Layout} has no control '{name}'.", nameof(name));

    /// <summary>The control of that name or alias (ignoring case), or null.</summary>
    public InputControl? TryGetControl(string name) => byName.GetValueOrDefault(name);

    /// <summary>The controls of this device that a binding path names ("&lt;Keyboard&gt;/8", "*/{Submit}"); none for a path that is not one.</summary>
    public IReadOnlyList<InputControl> ControlsMatching(string path) =>
        InputControlPath.TryParse(path ?? throw new ArgumentNullException(nameof(path))) is { } parsed ? parsed.MatchIn(this).ToArray() : [];

    /// <summary>True when the device's class, or a class it derives from, is named <paramref name="layout"/>.</summary>
    public bool MatchesLayout(string layout)
    {
        for (var type = GetType(); type is not null && type != typeof(InputDevice); type = type.BaseType)
        {
            if (string.Equals(type.Name, layout, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets a button pressed (1) or released (0).</summary>
    public void SetButton(string control, bool pressed) =>
        Write(control, InputValue.Scalar(InputControlType.Button, pressed ? 1 : 0), InputControlType.Button);

    /// <summary>Sets a button of this device found once (<see cref="this[string]"/>): a backend writing it every frame looks up no name.</summary>
    public void SetButton(InputControl control, bool pressed) =>
        Write(Stored(control), InputValue.Scalar(InputControlType.Button, pressed ? 1 : 0), InputControlType.Button);

    /// <summary>Sets a vector of this device found once, as <see cref="SetButton(InputControl, bool)"/>.</summary>
    public void SetVector2(InputControl control, Vector2 value) =>
        Write(Stored(control), InputValue.FromVector2(value), InputControlType.Vector2);

    /// <summary>Sets an axis, or the analog press (0 to 1) of a button such as a trigger.</summary>
    public void SetAxis(string control, float value)
    {
        var target = StoredControl(control);
        if (target.Type is not (InputControlType.Axis or InputControlType.Button))
        {
            throw WrongType(control, target, "an axis or a button");
        }

        target.Write(InputValue.Scalar(target.Type, value));
    }

    public void SetVector2(string control, Vector2 value) =>
        Write(control, InputValue.FromVector2(value), InputControlType.Vector2);

    public void SetVector3(string control, NumericsVector3 value) =>
        Write(control, InputValue.FromVector3(value), InputControlType.Vector3);

    public void SetQuaternion(string control, NumericsQuaternion value) =>
        Write(control, InputValue.FromQuaternion(value), InputControlType.Quaternion);

    public override string ToString() => Layout;

    /// <summary>True when a stored control reads as at rest for now although the backend wrote it.</summary>
    internal virtual bool HoldsBack(InputControl control) => false;

    /// <summary>Puts every stored control back at rest (a removed device keeps no held buttons).</summary>
    internal void ResetState()
    {
        foreach (var control in controls.Where(control => !control.IsDerived))
        {
            control.Write(InputValue.None);
        }
    }

    private protected InputControl AddButton(string name, params string[] aliases)
    {
        var button = Add(name, InputControlType.Button, null);
        foreach (var alias in aliases)
        {
            AddAlias(name, alias);
        }

        return button;
    }

    private protected InputControl AddAxis(string name) => Add(name, InputControlType.Axis, null);

    /// <summary>A stored vector with derived "x" and "y" axes.</summary>
    private protected InputControl AddVector2(string name)
    {
        var vector = Add(name, InputControlType.Vector2, null);
        AddDerivedAxis($"{name}/x", () => vector.Value.Components.X);
        AddDerivedAxis($"{name}/y", () => vector.Value.Components.Y);
        return vector;
    }

    /// <summary>A stored stick vector with derived "x", "y" axes and "up", "down", "left", "right" buttons.</summary>
    private protected InputControl AddStick(string name)
    {
        var stick = AddVector2(name);
        AddDerivedButton($"{name}/up", () => stick.Value.Components.Y);
        AddDerivedButton($"{name}/down", () => -stick.Value.Components.Y);
        AddDerivedButton($"{name}/left", () => -stick.Value.Components.X);
        AddDerivedButton($"{name}/right", () => stick.Value.Components.X);
        return stick;
    }

    /// <summary>Four stored buttons with a derived vector (diagonals normalised) and derived "x", "y" axes.</summary>
    private protected InputControl AddDpad(string name)
    {
        var up = AddButton($"{name}/up");
        var down = AddButton($"{name}/down");
        var left = AddButton($"{name}/left");
        var right = AddButton($"{name}/right");
        float X() => right.Value.Magnitude - left.Value.Magnitude;
        float Y() => up.Value.Magnitude - down.Value.Magnitude;
        AddDerivedAxis($"{name}/x", X);
        AddDerivedAxis($"{name}/y", Y);
        return Add(name, InputControlType.Vector2, () => InputValue.FromVector2(new Vector2(X(), Y()).Normalized));
    }

    private protected InputControl AddVector3(string name) => Add(name, InputControlType.Vector3, null);

    private protected InputControl AddQuaternion(string name) => Add(name, InputControlType.Quaternion, null);

    /// <summary>A button pressed as far as the most pressed of the named controls ("shift" for either shift key).</summary>
    private protected InputControl AddAnyOf(string name, IEnumerable<string> sourceNames)
    {
        var sources = sourceNames.Select(source => byName[source]).ToArray();
        return Add(name, InputControlType.Button, () => InputValue.Scalar(InputControlType.Button, MostPressed(sources)));
    }

    // Read every frame ("anyKey" over every key): a loop, no enumerator.
    private static float MostPressed(InputControl[] sources)
    {
        float most = float.MinValue;
        for (int i = 0; i < sources.Length; i++)
        {
            most = MathF.Max(most, sources[i].Value.Magnitude);
        }

        return most;
    }

    private protected void AddAlias(string control, string alias)
    {
        var target = byName[control];
        target.AddAlias(alias);
        byName.Add(alias, target);
    }

    private protected void AddUsage(string control, string usage) => byName[control].AddUsage(usage);

    private InputControl Add(string name, InputControlType type, Func<InputValue>? derive)
    {
        var control = new InputControl(this, name, type, derive);
        byName.Add(name, control);
        controls.Add(control);
        return control;
    }

    private void AddDerivedAxis(string name, Func<float> read) =>
        Add(name, InputControlType.Axis, () => InputValue.Scalar(InputControlType.Axis, read()));

    /// <summary>A derived button from one side of an axis: the positive part, at most 1.</summary>
    private void AddDerivedButton(string name, Func<float> read) =>
        Add(name, InputControlType.Button, () => InputValue.Scalar(InputControlType.Button, Math.Clamp(read(), 0, 1)));

    private void Write(string control, InputValue value, InputControlType expected) => Write(StoredControl(control), value, expected);

    private static void Write(InputControl target, InputValue value, InputControlType expected)
    {
        if (target.Type != expected)
        {
            throw WrongType(target.Name, target, $"a {expected}");
        }

        target.Write(value);
    }

    private InputControl Stored(InputControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (control.Device != this)
        {
            throw new ArgumentException($"{control.Path} is not a control of this {Layout}.", nameof(control));
        }

        return control.IsDerived
            ? throw new ArgumentException($"{control.Path} follows other controls and cannot be written.", nameof(control))
            : control;
    }

    private InputControl StoredControl(string control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var target = TryGetControl(control)
            ?? throw new ArgumentException($"{Layout} has no control '{control}'.", nameof(control));
        return target.IsDerived
            ? throw new ArgumentException($"{target.Path} follows other controls and cannot be written.", nameof(control))
            : target;
    }

    private static ArgumentException WrongType(string control, InputControl target, string expected) =>
        new($"{target.Path} is a {target.Type}, not {expected}.", nameof(control));
}
