namespace Engine.Input;

/// <summary>
/// A binding to a control path: the most actuated of the controls it matches on the usable devices. An
/// override path (a player's remapping) stands in for the stored one until it is removed.
/// </summary>
internal sealed class ControlBindingSource(
    InputBinding binding,
    InputControlPath path,
    IReadOnlyList<Func<InputValue, InputValue>> processors) : BindingSource(processors)
{
    private InputControl[] controls = [];

    public InputBinding Binding => binding;

    /// <summary>The path in force instead of the stored one, or null.</summary>
    public InputControlPath? OverridePath { get; set; }

    public override void Resolve(IReadOnlyList<InputDevice> devices, Func<InputBinding, bool> passes) =>
        controls = passes(binding) ? devices.SelectMany((OverridePath ?? path).MatchIn).ToArray() : [];

    protected override (InputValue Value, InputControl? Control) ReadRaw() => Strongest(controls);
}
