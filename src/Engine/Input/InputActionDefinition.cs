namespace Engine.Input;

/// <summary>The stored settings of one action, as the asset's JSON gives them.</summary>
internal sealed record InputActionDefinition(
    string Name,
    string Id,
    InputActionType Type,
    string ExpectedControlType,
    string Interactions,
    string Processors,
    bool InitialStateCheck);
