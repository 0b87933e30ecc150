namespace Quorvex.Games.Progression.Stats;

/// <summary>Completes one call's task with its answer.</summary>
public sealed class AndroidGetAggregatedStatCallback() : AndroidDataCallback<AggregatedStat>(AndroidStatsParsers.ParseAggregatedStat);
