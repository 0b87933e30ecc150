namespace Quorvex.Games.Progression.Stats;

/// <summary>One value submitted to a platform statistic.</summary>
public sealed record StatRecord(string Name, int Value);
