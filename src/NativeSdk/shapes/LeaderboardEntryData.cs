namespace com.quorvex.vandry.api;

public sealed class LeaderboardEntryData(int position, int rank, long score, PlayerProfile profile)
{
    public readonly int position = position;
    public readonly int rank = rank;
    public readonly long score = score;
    public readonly PlayerProfile profile = profile;
}
