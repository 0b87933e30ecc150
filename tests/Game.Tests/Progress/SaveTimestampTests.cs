/*
 * Pins down how save timestamps are converted and read: whole seconds since 1970 in UTC, with -1
 * as the answer when none can be read. The conversion tests call PlayerPrefsHelper directly, while
 * the others first place a timestamp in the preferences or in a KeyData list and then ask for it.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class SaveTimestampTests : FreshPreferenceStore
{
    [Theory]
    [InlineData("1970-01-01T00:00:00Z", 0)]
    [InlineData("1970-01-01T00:00:01.999Z", 1)]
    [InlineData("2023-11-14T22:13:20Z", 1700000000)]
    [InlineData("1969-12-31T23:59:59Z", -1)]
    public void Epoch_seconds_cut_the_fraction_and_convert_back(string isoTime, long seconds)
    {
        var time = DateTime.Parse(isoTime, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);

        Assert.Equal(seconds, PlayerPrefsHelper.ConvertToEpoch(time));
        // Subtracting the remainder drops the fraction: 1.999 seconds loses 9,990,000 ticks and
        // becomes exactly one second past the epoch.
        Assert.Equal(time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)), PlayerPrefsHelper.ConvertFromEpoch(seconds));
        Assert.Equal(DateTimeKind.Utc, PlayerPrefsHelper.ConvertFromEpoch(seconds).Kind);
    }

    [Fact]
    public void A_stored_timestamp_beyond_the_range_of_times_converts_without_throwing()
    {
        // Values out of range are clamped. The upper limit is the last whole second of
        // DateTime.MaxValue, as the result carries no fraction.
        Assert.Equal(DateTime.MaxValue.AddTicks(-(DateTime.MaxValue.Ticks % TimeSpan.TicksPerSecond)), PlayerPrefsHelper.ConvertFromEpoch(long.MaxValue));
        Assert.Equal(DateTime.MinValue, PlayerPrefsHelper.ConvertFromEpoch(long.MinValue));
    }

    [Theory]
    [InlineData(null, -1)]
    [InlineData("1700000000", 1700000000)]
    [InlineData("abc", -1)]
    [InlineData("", -1)]
    public void The_local_timestamp_is_the_stored_seconds_or_minus_one(string? stored, long expected)
    {
        // Null leaves the key unset, which is a different case from storing an empty string,
        // though both give -1.
        if (stored is not null)
        {
            Preferences.SetString("0_LastLocalSaveTime", stored);
        }

        Assert.Equal(expected, PlayerPrefsHelper.GetLatestLocalSaveTimestampOnDevice());
    }

    [Theory]
    [InlineData("0_LastTimeSavedToCloud", "1700000123", 1700000123)]
    [InlineData("LOCALUSER_LastTimeSavedToCloud", "1700000123", -1)]
    [InlineData("0_LastTimeSavedToCloud", "soon", -1)]
    [InlineData("0_LastLocalSaveTime", "1700000123", -1)]
    public void The_cloud_timestamp_of_a_blob_is_read_under_the_current_player_only(string key, string data, long expected)
    {
        // The unrelated first entry makes the lookup search past the head of the list. A foreign
        // player prefix, unreadable data or the local key gives -1.
        var blob = new List<KeyData>
        {
            new(new KeyType("0_MainGame_07_hintslots", typeof(string)), "a,b"),
            new(new KeyType(key, typeof(string)), data),
        };

        Assert.Equal(expected, PlayerPrefsHelper.TryGetLastCloudSavedTimestampFromData(blob));
        Assert.Equal(-1, PlayerPrefsHelper.TryGetLastCloudSavedTimestampFromData(null));
    }
}
