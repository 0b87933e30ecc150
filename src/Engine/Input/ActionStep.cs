namespace Engine.Input;

/// <summary>One update of an action as its phase rule sees it, after the new value has been chosen.</summary>
internal readonly record struct ActionStep(bool AnyBindingChanged, bool ValueChanged, float Magnitude);
