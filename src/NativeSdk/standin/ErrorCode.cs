namespace NativeSdk;

/// <summary>The library's failure codes, as the game's layer knows them.</summary>
internal static class ErrorCode
{
    public const int Internal = -1;
    public const int PlayerNotSelected = -3;
    public const int InterruptedByPlayerSwitch = -4;
    public const int DiskAccess = -5;
    public const int Timeout = -6;
    public const int Network = -7;
    public const int BlobNameNotFound = -1001;
    public const int BlobLimitExceeded = -1002;
    public const int BlobSizeLimitExceeded = -1003;
    public const int BlobNameInvalid = -1004;
    public const int ProfileNotFound = -2002;
    public const int PreferredLanguageInvalid = -2004;
    public const int StatNameNotFound = -3001;
    public const int LeaderboardNotFound = -4001;
    public const int LeaderboardNameInvalid = -4002;
    public const int LeaderboardPlayerEntryNotFound = -4003;
    public const int LeaderboardNonRecurring = -4004;
    public const int PlatformNotInitialized = -2;
    public const int AchievementNotFound = -5001;
}
