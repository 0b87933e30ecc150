/*
 * Answers statistics calls from their own arguments and keeps no totals. Submitting 5 answers with
 * an aggregate of 5, yet GetAggregatedStat for that name still answers 0 afterwards.
 */
namespace Quorvex.Games.Progression.Stats;

/// <summary>Statistics without the native SDK: a submission aggregates to itself, every aggregate is 0.</summary>
public sealed class NoOpStatsApi : IStatsApi
{
    public Task<QuorvexResult<SubmitStatRecordResult>> SubmitStatRecordNow(StatRecord statRecord)
    {
        // Throws at the call itself, before a task exists.
        ArgumentNullException.ThrowIfNull(statRecord);
        QvLog.Log("SubmitStatNow");
        var aggregate = new AggregatedStat(statRecord.Name, statRecord.Value);
        return Task.Run(() => new QuorvexResult<SubmitStatRecordResult>(new SubmitStatRecordResult(statRecord, aggregate)));
    }

    public void SubmitStatRecord(StatRecord statRecord) => QvLog.Log("SubmitStatNow");

    public Task<QuorvexResult<AggregatedStat>> GetAggregatedStat(string statName)
    {
        QvLog.Log("GetAggregatedStat");
        return Task.Run(() => new QuorvexResult<AggregatedStat>(new AggregatedStat(statName, 0)));
    }
}
