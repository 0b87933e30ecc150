namespace Engine.Input;

/// <summary>How an action reacts to its bindings.</summary>
public enum InputActionType
{
    /// <summary>Started on actuation, performed on every change, canceled back at rest; checks the initial state.</summary>
    Value,

    /// <summary>Started on actuation, performed past the press point, canceled on release.</summary>
    Button,

    /// <summary>Performed on every change of any binding, with that binding's value; canceled when disabled.</summary>
    PassThrough,
}
