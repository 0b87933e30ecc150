/*
 * Sorts the bindings of a composite into two groups by part name, resolves each group to device
 * controls, and gates one group's reading on the other's. AddPart only records; Resolve fills the
 * arrays that ReadRaw uses, so a part added later has no effect until the next Resolve.
 */
namespace Engine.Input;

/// <summary>
/// A "OneModifier" composite: the value of its "binding" part while its "modifier" part is held (Ctrl+Z).
/// The modifier pressed after the binding counts too, as keyboards are used.
/// </summary>
internal sealed class ModifierCompositeSource(IReadOnlyList<Func<InputValue, InputValue>> processors) : CompositeSource(processors)
{
    private readonly List<(InputBinding Binding, InputControlPath Path, bool IsModifier)> parts = [];
    private InputControl[] modifiers = [];
    private InputControl[] buttons = [];

    public override string Kind => "OneModifier";

    public override bool HasPart(string name) => IsModifierPart(name) || IsBindingPart(name);

    /// <summary>
    /// Any name other than "modifier" is filed as a binding part, so HasPart must be asked first to
    /// keep unknown names out.
    /// </summary>
    public override void AddPart(InputBinding binding, InputControlPath path) =>
        parts.Add((binding, path, IsModifierPart(binding.Name)));

    public override void Resolve(IReadOnlyList<InputDevice> devices, Func<InputBinding, bool> passes)
    {
        InputControl[] Controls(bool modifier) =>
            parts.Where(part => part.IsModifier == modifier && passes(part.Binding)).SelectMany(part => devices.SelectMany(part.Path.MatchIn)).ToArray();
        modifiers = Controls(true);
        buttons = Controls(false);
    }

    /// <summary>
    /// With the modifiers below the press point the result is None with no control, even while a
    /// binding control is held.
    /// </summary>
    protected override (InputValue Value, InputControl? Control) ReadRaw() =>
        Strongest(modifiers).Value.Magnitude >= InputSystem.DefaultPressPoint ? Strongest(buttons) : (InputValue.None, null);

    private static bool IsModifierPart(string name) => string.Equals(name, "modifier", StringComparison.OrdinalIgnoreCase);

    private static bool IsBindingPart(string name) => string.Equals(name, "binding", StringComparison.OrdinalIgnoreCase);
}
