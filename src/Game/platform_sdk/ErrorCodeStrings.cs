/*
 * Turns a QuorvexResult into a short text for logging. GetErrorString first looks at whether the
 * result carries an error at all, and only then looks its code up in a fixed table keyed by the
 * constants of ErrorCodes. Each name is "Error" followed by the group and the constant, so
 * Stats.StatArchived reads "ErrorStatsStatArchived". The table is filled once and only read
 * afterwards. A code added to ErrorCodes needs its own entry here to be named in the log.
 */
namespace Quorvex.Games;

/// <summary>Names results for log lines.</summary>
public static class ErrorCodeStrings
{
    // NotSupported has no name of its own: it reads as an unknown code.
    private static readonly Dictionary<int, string> Names = new()
    {
        [ErrorCodes.Common.Internal] = "ErrorCommonInternal",
        [ErrorCodes.Common.PlatformNotInitialized] = "ErrorCommonPlatformNotInitialized",
        [ErrorCodes.Common.PlayerNotSelected] = "ErrorCommonPlayerNotSelected",
        [ErrorCodes.Common.InterruptedByPlayerSwitch] = "ErrorCommonInterruptedByPlayerSwitch",
        [ErrorCodes.Common.DiskAccess] = "ErrorCommonDiskAccess",
        [ErrorCodes.Common.Timeout] = "ErrorCommonTimeout",
        [ErrorCodes.Common.Network] = "ErrorCommonNetwork",
        [ErrorCodes.Common.ServiceUnavailable] = "ErrorCommonServiceUnavailable",
        [ErrorCodes.BlobStore.BlobNameNotFound] = "ErrorBlobStoreBlobNameNotFound",
        [ErrorCodes.BlobStore.BlobLimitExceeded] = "ErrorBlobStoreBlobLimitExceeded",
        [ErrorCodes.BlobStore.BlobSizeLimitExceeded] = "ErrorBlobStoreBlobSizeLimitExceeded",
        [ErrorCodes.BlobStore.BlobNameInvalid] = "ErrorBlobStoreBlobNameInvalid",
        [ErrorCodes.Profiles.ProfileRequestLimitExceeded] = "ErrorProfilesProfileRequestLimitExceeded",
        [ErrorCodes.Profiles.ProfileNotFound] = "ErrorProfilesProfileNotFound",
        [ErrorCodes.Profiles.ProfileUnavailable] = "ErrorProfilesProfileUnavailable",
        [ErrorCodes.Profiles.PreferredLanguageInvalid] = "ErrorProfilesPreferredLanguageInvalid",
        [ErrorCodes.Stats.StatNameNotFound] = "ErrorStatsStatNameNotFound",
        [ErrorCodes.Stats.StatValueNotFound] = "ErrorStatsStatValueNotFound",
        [ErrorCodes.Stats.StatArchived] = "ErrorStatsStatArchived",
        [ErrorCodes.Leaderboards.LeaderboardNotFound] = "ErrorLeaderboardsLeaderboardNotFound",
        [ErrorCodes.Leaderboards.LeaderboardNameInvalid] = "ErrorLeaderboardsLeaderboardNameInvalid",
        [ErrorCodes.Leaderboards.LeaderboardPlayerEntryNotFound] = "ErrorLeaderboardsLeaderboardPlayerEntryNotFound",
        [ErrorCodes.Leaderboards.LeaderboardNonRecurring] = "ErrorLeaderboardsLeaderboardNonRecurring",
        [ErrorCodes.Leaderboards.LeaderboardVersionNotFound] = "ErrorLeaderboardsLeaderboardVersionNotFound",
        [ErrorCodes.Achievements.AchievementNotFound] = "ErrorAchievementsAchievementNotFound",
        [ErrorCodes.Achievements.AchievementArchived] = "ErrorAchievementsAchievementArchived",
    };

    /// <summary>"Ok" for a success, else the name of the error's code, "UnknownErrorCode" when it has none.</summary>
    public static string GetErrorString(QuorvexResult result)
    {
        // A missing result is a caller's mistake and throws, rather than being logged as a success
        // or an unknown code.
        ArgumentNullException.ThrowIfNull(result);
        // Success is decided by the absence of an error, not by a code value, so an error with
        // code 0 would still be looked up.
        if (result.Error is null)
        {
            return "Ok";
        }

        // An unlisted code does not throw: -6 gives "ErrorCommonTimeout", while -9 gives
        // "UnknownErrorCode".
        return Names.GetValueOrDefault(result.Error.code, "UnknownErrorCode");
    }
}
