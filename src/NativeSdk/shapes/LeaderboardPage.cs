namespace com.quorvex.vandry.api;

public sealed class LeaderboardPage(JavaList leaderboardEntries, string startCursor, string endCursor, bool hasPreviousPage, bool hasNextPage)
{
    public readonly JavaList leaderboardEntries = leaderboardEntries;
    public readonly string startCursor = startCursor;
    public readonly string endCursor = endCursor;

    public bool getHasPreviousPage() => hasPreviousPage;

    public bool getHasNextPage() => hasNextPage;
}
