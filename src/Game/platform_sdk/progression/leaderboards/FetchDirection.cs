namespace Quorvex.Games.Progression.Leaderboards;

/// <summary>Which way to page from a cursor; the native side receives the number.</summary>
public enum FetchDirection
{
    Before = 0,
    After = 1,
}
