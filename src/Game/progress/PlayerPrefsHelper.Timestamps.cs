using System.Globalization;
using Engine;

public static partial class PlayerPrefsHelper
{
    private const string LocalSaveTimeSuffix = "_LastLocalSaveTime";
    private const string CloudSaveTimeSuffix = "_LastTimeSavedToCloud";

    // The range of DateTime in Unix seconds; numbers read from saves are clamped into it.
    private static readonly long MinEpochSeconds = ConvertToEpoch(DateTime.MinValue);
    private static readonly long MaxEpochSeconds = ConvertToEpoch(DateTime.MaxValue);

    /// <summary>Whole seconds from 1970-01-01 00:00:00 UTC to the time (fraction cut off); a local time is converted first.</summary>
    public static long ConvertToEpoch(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
        return (utc.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    }

    /// <summary>The UTC time the seconds after 1970-01-01 00:00:00 UTC; clamped to the range of times.</summary>
    public static DateTime ConvertFromEpoch(long seconds) =>
        DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(Math.Clamp(seconds, MinEpochSeconds, MaxEpochSeconds)), DateTimeKind.Utc);

    /// <summary>When the current player's registered data last changed on this device, or -1.</summary>
    public static long GetLatestLocalSaveTimestampOnDevice()
    {
        string playerId = GetCurrentPlayerId();
        if (playerId.Length == 0)
        {
            Log.Error("Gamer profile id was empty, can not load latest save timestamp.");
            return -1;
        }

        return ParseTimestamp(Preferences.GetString(LocalSaveTimeKey(playerId), "-1"));
    }

    /// <summary>The current player's "last saved to cloud" time inside a decoded blob, or -1 (also for another player's blob).</summary>
    public static long TryGetLastCloudSavedTimestampFromData(IReadOnlyList<KeyData>? keyData)
    {
        if (keyData is null)
        {
            return -1;
        }

        string key = CloudSaveTimeKey(GetCurrentPlayerId());
        var entry = keyData.FirstOrDefault(candidate => candidate.keyType?.key == key);
        return entry is null ? -1 : ParseTimestamp(entry.data);
    }

    private static string LocalSaveTimeKey(string playerId) => playerId + LocalSaveTimeSuffix;

    private static string CloudSaveTimeKey(string playerId) => playerId + CloudSaveTimeSuffix;

    private static long NowAsEpoch() => ConvertToEpoch(WallClock.UtcNow);

    private static string NowAsEpochText() => NowAsEpoch().ToString(CultureInfo.InvariantCulture);

    private static long ParseTimestamp(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds) ? seconds : -1;
}
