namespace Engine.Input;

/// <summary>How an action moves through its phases: chosen from its type, or from a Press interaction.</summary>
internal abstract class ActionPhaseRule
{
    /// <summary>
    /// The rule for an action of <paramref name="type"/> with <paramref name="interactions"/>, and its press
    /// point. Only "Press" (with an optional "pressPoint") is understood; other interactions are warned
    /// about and ignored.
    /// </summary>
    public static (ActionPhaseRule Rule, float PressPoint) For(InputActionType type, string interactions, string owner)
    {
        ActionPhaseRule? chosen = null;
        var pressPoint = InputSystem.DefaultPressPoint;
        foreach (var interaction in ParameterizedName.ParseList(interactions))
        {
            if (interaction.Is("Press") && chosen is null)
            {
                chosen = PressPhaseRule.Instance;
                pressPoint = interaction.Number("pressPoint", InputSystem.DefaultPressPoint, owner);
                if (pressPoint is <= 0 or > 1)
                {
                    Log.Warning($"{owner}: press point {pressPoint} is outside (0, 1]; {InputSystem.DefaultPressPoint} is used.");
                    pressPoint = InputSystem.DefaultPressPoint;
                }
            }
            else
            {
                Log.Warning($"{owner}: interaction '{interaction.Name}' is ignored (one Press interaction is all that is supported).");
            }
        }

        return (chosen ?? type switch
        {
            InputActionType.Button => ButtonPhaseRule.Instance,
            InputActionType.PassThrough => PassThroughPhaseRule.Instance,
            _ => ValuePhaseRule.Instance,
        }, pressPoint);
    }

    /// <summary>The action's new value and its control: by default the most actuated binding.</summary>
    public virtual (InputValue Value, InputControl? Control) Select(in BindingReading reading, InputValue current, InputControl? currentControl) =>
        (reading.Strongest, reading.StrongestControl);

    /// <summary>Fires the phase changes of this update through <see cref="InputAction.Fire"/>.</summary>
    public abstract void Advance(InputAction action, ActionStep step);
}
