namespace com.quorvex.vandry.api;

public sealed class LeaderboardInfoData(int entryCount, string name)
{
    public readonly int entryCount = entryCount;
    public readonly string name = name;
}
