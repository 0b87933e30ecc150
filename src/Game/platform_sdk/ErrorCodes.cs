/*
 * Defines the numeric failure codes as constants, grouped by service, which ErrorCodeStrings uses
 * as the keys of its name table. The values are negative and distinct across the groups, so a code
 * identifies its failure without the group being passed along. As they match the native SDK, they
 * must not be renumbered.
 */
namespace Quorvex.Games;

/// <summary>The failure codes of every platform operation; they come from the native SDK unchanged.</summary>
public static class ErrorCodes
{
    /// <summary>
    /// These lie above -1000, while each service has its own block of a thousand: -4003 falls in
    /// the block of Leaderboards.
    /// </summary>
    public static class Common
    {
        public const int Internal = -1;
        public const int PlatformNotInitialized = -2;
        public const int PlayerNotSelected = -3;
        public const int InterruptedByPlayerSwitch = -4;
        public const int DiskAccess = -5;
        public const int Timeout = -6;
        public const int Network = -7;
        public const int ServiceUnavailable = -8;
        /// <summary>
        /// Left out of the table in ErrorCodeStrings, so a log line shows it as "UnknownErrorCode".
        /// </summary>
        public const int NotSupported = -9;
    }

    public static class BlobStore
    {
        public const int BlobNameNotFound = -1001;
        public const int BlobLimitExceeded = -1002;
        public const int BlobSizeLimitExceeded = -1003;
        public const int BlobNameInvalid = -1004;
    }

    public static class Profiles
    {
        public const int ProfileRequestLimitExceeded = -2001;
        public const int ProfileNotFound = -2002;
        public const int ProfileUnavailable = -2003;
        public const int PreferredLanguageInvalid = -2004;
    }

    public static class Stats
    {
        public const int StatNameNotFound = -3001;
        public const int StatValueNotFound = -3002;
        public const int StatArchived = -3003;
    }

    public static class Leaderboards
    {
        public const int LeaderboardNotFound = -4001;
        public const int LeaderboardNameInvalid = -4002;
        public const int LeaderboardPlayerEntryNotFound = -4003;
        public const int LeaderboardNonRecurring = -4004;
        public const int LeaderboardVersionNotFound = -4005;
    }

    public static class Achievements
    {
        public const int AchievementNotFound = -5001;
        public const int AchievementArchived = -5002;
    }
}
