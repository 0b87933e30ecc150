namespace Engine.Input;

/// <summary>Where an action is; a callback context carries the phase it reports.</summary>
public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,

    /// <summary>Only reported: a canceled action goes back to Waiting (or stays Disabled when it was disabled).</summary>
    Canceled,
}
