/// <summary>
/// The thinking controller's pages of the running scenario. The profile finds the source in the loaded
/// scenes when it resets a scenario.
/// </summary>
public interface IThinkingElementListSource
{
    /// <summary>The names of the scenario's thinking elements; null when the controller has no element list.</summary>
    IReadOnlyList<string>? ThinkingElementNames { get; }
}
