/*
 * Submits statistics to the native library and reads aggregates back. SubmitStatRecordNow and
 * GetAggregatedStat start a call whose callback completes the returned task, while
 * SubmitStatRecord goes through CallSafely and gives the caller no outcome.
 */
namespace Quorvex.Games.Progression.Stats;

public sealed class AndroidStatsApi(SdkBridge bridge) : IStatsApi
{
    public Task<QuorvexResult<SubmitStatRecordResult>> SubmitStatRecordNow(StatRecord statRecord)
    {
        // The method is not async, so a null record throws at the call itself, not through the
        // task.
        ArgumentNullException.ThrowIfNull(statRecord);
        QvLog.Log("QuorvexAndroidStats SubmitStatNow: " + statRecord.Name + ", value: " + statRecord.Value);
        return NativeCalls.Start(bridge, new AndroidSubmitStatCallback(), "submitStatNow", statRecord.Name, statRecord.Value);
    }

    public void SubmitStatRecord(StatRecord statRecord)
    {
        ArgumentNullException.ThrowIfNull(statRecord);
        QvLog.Log("QuorvexAndroidStats SubmitStat: ");
        NativeCalls.CallSafely(bridge, "submitStat", statRecord.Name, statRecord.Value);
    }

    public Task<QuorvexResult<AggregatedStat>> GetAggregatedStat(string statName)
    {
        QvLog.Log("QuorvexAndroidStats GetAggregatedStat  statName: " + statName);
        return NativeCalls.Start(bridge, new AndroidGetAggregatedStatCallback(), "getAggregatedStat", statName);
    }
}
