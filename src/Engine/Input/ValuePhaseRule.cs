namespace Engine.Input;

/// <summary>A value: started and performed when actuated, performed again on every change, canceled back at rest.</summary>
internal sealed class ValuePhaseRule : ActionPhaseRule
{
    public static readonly ValuePhaseRule Instance = new();

    public override void Advance(InputAction action, ActionStep step)
    {
        if (step.Magnitude == 0)
        {
            if (action.Phase != InputActionPhase.Waiting)
            {
                action.Fire(InputActionPhase.Canceled);
            }
        }
        else if (action.Phase == InputActionPhase.Waiting)
        {
            if (action.Fire(InputActionPhase.Started))
            {
                action.Fire(InputActionPhase.Performed);
            }
        }
        else if (step.ValueChanged)
        {
            action.Fire(InputActionPhase.Performed);
        }
    }
}
