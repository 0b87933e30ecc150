namespace Engine.Input;

/// <summary>The Press interaction: started and performed together past the press point, canceled below the release point.</summary>
internal sealed class PressPhaseRule : ActionPhaseRule
{
    public static readonly PressPhaseRule Instance = new();

    public override void Advance(InputAction action, ActionStep step)
    {
        if (action.Phase == InputActionPhase.Waiting && step.Magnitude >= action.PressPoint)
        {
            if (action.Fire(InputActionPhase.Started))
            {
                action.Fire(InputActionPhase.Performed);
            }
        }
        else if (action.Phase == InputActionPhase.Performed && step.Magnitude < action.ReleasePoint)
        {
            action.Fire(InputActionPhase.Canceled);
        }
    }
}
