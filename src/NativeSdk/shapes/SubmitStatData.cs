namespace com.quorvex.vandry.api;

public sealed class SubmitStatData(StatData submittedStat, StatData aggregatedStat)
{
    public readonly StatData submittedStat = submittedStat;
    public readonly StatData aggregatedStat = aggregatedStat;
}
