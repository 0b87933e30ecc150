namespace Engine.Input;

/// <summary>A binding to a control path: the most actuated of the controls it matches on the usable devices.</summary>
internal sealed class ControlBindingSource(
    InputBinding binding,
    InputControlPath path,
    IReadOnlyList<Func<InputValue, InputValue>> processors) : BindingSource(processors)
{
    private InputControl[] controls = [];

    public override void Resolve(IReadOnlyList<InputDevice> devices, Func<InputBinding, bool> passes) =>
        controls = passes(binding) ? devices.SelectMany(path.MatchIn).ToArray() : [];

    protected override (InputValue Value, InputControl? Control) ReadRaw() => Strongest(controls);
}
