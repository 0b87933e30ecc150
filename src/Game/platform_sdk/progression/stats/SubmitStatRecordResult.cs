namespace Quorvex.Games.Progression.Stats;

/// <summary>What a submission stored and the statistic's aggregate after it; either may be missing.</summary>
public sealed record SubmitStatRecordResult(StatRecord? SubmittedStat, AggregatedStat? AggregatedStat);
