namespace Engine;

/// <summary>What a preference file held: its entries, and the fault that stopped the reading, or null.</summary>
internal sealed record PreferenceFileContent(Dictionary<string, object> Values, string? Fault);
