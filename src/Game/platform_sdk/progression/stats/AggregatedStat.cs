namespace Quorvex.Games.Progression.Stats;

/// <summary>The platform's aggregate of every value submitted to a statistic.</summary>
public sealed record AggregatedStat(string Name, int Value);
