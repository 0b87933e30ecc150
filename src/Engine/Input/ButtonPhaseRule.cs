namespace Engine.Input;

/// <summary>
/// A button: started as soon as it is actuated, performed once past the press point, canceled when it falls
/// below the release point, or back to rest before being performed.
/// </summary>
internal sealed class ButtonPhaseRule : ActionPhaseRule
{
    public static readonly ButtonPhaseRule Instance = new();

    public override void Advance(InputAction action, ActionStep step)
    {
        if (action.Phase == InputActionPhase.Waiting && step.Magnitude > 0 && !action.Fire(InputActionPhase.Started))
        {
            return;
        }

        if (action.Phase == InputActionPhase.Started && step.Magnitude >= action.PressPoint)
        {
            action.Fire(InputActionPhase.Performed);
        }
        else if ((action.Phase == InputActionPhase.Started && step.Magnitude == 0)
            || (action.Phase == InputActionPhase.Performed && step.Magnitude < action.ReleasePoint))
        {
            action.Fire(InputActionPhase.Canceled);
        }
    }
}
