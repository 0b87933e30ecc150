namespace Quorvex.Games.Progression.Stats;

/// <summary>The player's statistics on the platform. Answers may complete on any thread.</summary>
public interface IStatsApi
{
    Task<QuorvexResult<SubmitStatRecordResult>> SubmitStatRecordNow(StatRecord statRecord);

    /// <summary>Fire and forget: reports nothing back.</summary>
    void SubmitStatRecord(StatRecord statRecord);

    Task<QuorvexResult<AggregatedStat>> GetAggregatedStat(string statName);
}
