namespace Engine.Input;

/// <summary>
/// A pass-through: performed whenever a binding's value changes, back to rest included, with the value of
/// the binding that changed (no conflict resolution between bindings); canceled only when disabled.
/// </summary>
internal sealed class PassThroughPhaseRule : ActionPhaseRule
{
    public static readonly PassThroughPhaseRule Instance = new();

    public override (InputValue Value, InputControl? Control) Select(in BindingReading reading, InputValue current, InputControl? currentControl) =>
        reading.AnyChanged ? (reading.StrongestChanged, reading.StrongestChangedControl) : (current, currentControl);

    public override void Advance(InputAction action, ActionStep step)
    {
        if (step.AnyBindingChanged)
        {
            action.Fire(InputActionPhase.Performed);
        }
    }
}
