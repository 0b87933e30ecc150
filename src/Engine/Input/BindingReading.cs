namespace Engine.Input;

/// <summary>
/// What an action's bindings show in one update: whether any changed, the most actuated binding overall
/// and the most actuated of those that changed.
/// </summary>
internal readonly record struct BindingReading(
    bool AnyChanged,
    InputValue Strongest,
    InputControl? StrongestControl,
    InputValue StrongestChanged,
    InputControl? StrongestChangedControl);
