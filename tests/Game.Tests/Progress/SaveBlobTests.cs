/*
 * Exercises the two-way conversion between stored preferences and the save blob, an ASCII byte
 * array of JSON entries joined by '~'. Store writes a value and registers its key;
 * TryGetPlayerDataAsBytes builds a blob from the registry, TryConvertBytesToKeyData parses a blob
 * into a list, and ApplyCloudDataToPlayerPrefs writes such a list back into the preferences. These
 * calls work on one static store, so a test must set up its keys before it builds or applies. Many
 * tests also capture the log, because skipped input is reported there and not by an exception.
 */
using System.Text;
using Engine;

namespace Game.Tests.Progress;

public sealed class SaveBlobTests : FreshPreferenceStore
{
    /// <summary>
    /// A byte above 127 would decode to '?', so text compared through this helper also depends on
    /// the blob being ASCII.
    /// </summary>
    private static string Text(byte[] blob) => Encoding.ASCII.GetString(blob);

    /// <summary>
    /// In a $$ raw string only doubled braces interpolate, so the single ones are JSON. The data
    /// goes in unescaped and must hold no quotes or backslashes. BlobEntry("0_volume", "Single",
    /// "0.5") gives {"keyType":{"key":"0_volume","type":"Single"},"data":"0.5"}.
    /// </summary>
    private static string BlobEntry(string key, string type, string data) => $$"""{"keyType":{{Entry(key, type)}},"data":"{{data}}"}""";

    /// <summary>
    /// The runtime type of the value picks the setter, while the type argument only reaches the
    /// registry, so the two must agree. A value that is neither int nor float must be a string, or
    /// the cast throws.
    /// </summary>
    private static void Store(string key, Type type, object value)
    {
        switch (value)
        {
            case int number:
                Preferences.SetInt(key, number);
                break;
            case float number:
                Preferences.SetFloat(key, number);
                break;
            default:
                Preferences.SetString(key, (string)value);
                break;
        }

        // Registration order becomes blob order, so the order of Store calls in a test decides the
        // string it must expect.
        PlayerPrefsHelper.TryInsertKey(new KeyType(key, type));
    }

    [Fact]
    public void The_blob_carries_registered_values_in_registry_order_and_leaves_out_minus_one_and_empty_values()
    {
        Store("0_MainGame_lastcompletedscenario", typeof(int), 7);
        Store("0_DLC1_lastcompletedscenario", typeof(int), -1);
        Store("0_MainGame_07_hintslots", typeof(string), "a,,b");
        Store("0_MainGame_07_tipssearned", typeof(string), "-1");
        Store("0_MainGame_07_discovereditems", typeof(string), string.Empty);
        Store("0_volume", typeof(float), 0.5f);
        Store("0_pitch", typeof(float), -1f);
        // The test does not write this key itself and its value depends on the clock, so it is
        // read back before the blob is built. It comes first in the expected blob, ahead of the
        // keys stored above.
        string localTime = Preferences.GetString("0_LastLocalSaveTime");
        using var log = Log.Capture();

        string blob = Text(PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: false));

        // The whole string is compared, which pins order, type names and the absence of a trailing
        // '~'. The empty middle part of "a,,b" must survive, and 0.5f must be written with a
        // point.
        Assert.Equal(
            string.Join('~',
                BlobEntry("0_LastLocalSaveTime", "String", localTime),
                BlobEntry("0_MainGame_lastcompletedscenario", "Int32", "7"),
                BlobEntry("0_MainGame_07_hintslots", "String", "a,,b"),
                BlobEntry("0_volume", "Single", "0.5")),
            blob);
        // The int -1, the string "-1", the empty string and the float -1 give four of these lines;
        // the count also includes one line beyond the values stored here.
        Assert.Equal(5, log.Messages(LogLevel.Debug).Count(line => line.EndsWith(" was null or empty, and will not be added to byte array.", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cloud_blob_of_a_player_without_progress_still_carries_both_timestamps_the_device_and_the_version()
    {
        // Taken before the save as the lower bound; a second Now() afterwards is the upper bound,
        // so a clock tick during the test does no harm.
        long before = Now();

        var entries = PlayerPrefsHelper.TryConvertBytesToKeyData(PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: true))!;

        Assert.Equal(
            new[] { "0_LastLocalSaveTime", "0_LastTimeSavedToCloud", "savedAtDevice", "savedWithVersion" },
            entries.Select(entry => entry.keyType!.key));
        // One clock reading serves both timestamps, so the range check on the second entry covers
        // the first as well.
        Assert.Equal(entries[0].data, entries[1].data);
        Assert.InRange(long.Parse(entries[1].data!, System.Globalization.CultureInfo.InvariantCulture), before, Now());
        Assert.Equal(SaveOrigin.DeviceModel, entries[2].data);
        Assert.Equal(SaveOrigin.ClientVersion, entries[3].data);
        // Building a cloud blob also leaves its time on the device: straight after the save, both
        // sides report the same timestamp.
        Assert.Equal(PlayerPrefsHelper.TryGetLastCloudSavedTimestampFromData(entries), PlayerPrefsHelper.GetLatestLocalSaveTimestampOnDevice());
    }

    [Fact]
    public void A_local_blob_of_a_player_without_registry_is_empty_and_says_so()
    {
        using var log = Log.Capture();

        // Without cloudSave no timestamps, device or version are added, so an absent registry
        // leaves nothing to write. The result is an empty array, not null.
        Assert.Empty(PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: false));
        Assert.Contains(
            "No data for player: 0 to return, list of data is either corrupt or empty, returning empty byte array.",
            log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Broken_registry_entries_are_skipped_with_a_line_each()
    {
        Preferences.SetString("0_MainGame_07_hintslots", "a");
        // The registry is itself a '~'-joined string stored under the player's id. Writing it
        // directly bypasses TryInsertKey, which lets broken pieces in and also explains why no
        // timestamp entry appears in the blob below.
        Preferences.SetString(PlayerId, string.Join('~', string.Empty, "garbage", """{"key":"k"}""", Entry("0_MainGame_07_hintslots", "String"), Entry("0_odd", "Boolean")));
        using var log = Log.Capture();

        string blob = Text(PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: false));

        Assert.Equal(BlobEntry("0_MainGame_07_hintslots", "String", "a"), blob);
        // The lines follow registry order, and the one good entry leaves none. "0_odd" parses as
        // an entry but yields no value, so it is reported at the later value step. The filter
        // drops unrelated profile lookups logged at the same level.
        Assert.Equal(
            new[]
            {
                "KeyType was empty, skipping.",
                "Skipping: garbage, because its values did not contain a key or type.",
                """Skipping: {"key":"k"}, because its values did not contain a key or type.""",
                """Value for: {"key":"0_odd","type":"Boolean"} was null or empty, and will not be added to byte array.""",
            },
            log.Messages(LogLevel.Debug).Where(line => line != "GetCurrentProfile"));
    }

    [Fact]
    public void A_value_round_trips_with_non_ascii_characters_replaced_and_the_separator_kept()
    {
        Store("0_MainGame_07_hintslots", typeof(string), "Café,naïve");
        // A '~' inside a value must not be mistaken for the separator between entries when the
        // blob is split.
        Store("0_MainGame_07_discovereditems", typeof(string), "left~right");
        byte[] blob = PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: true);
        // Emptying the store first means that the values read below can only have come from the
        // blob.
        PlayerPrefsHelper.DeleteAll();

        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(PlayerPrefsHelper.TryConvertBytesToKeyData(blob));

        Assert.All(blob, value => Assert.InRange(value, (byte)0, (byte)127));
        Assert.Equal("Caf?,na?ve", Preferences.GetString("0_MainGame_07_hintslots"));
        Assert.Equal("left~right", Preferences.GetString("0_MainGame_07_discovereditems"));
    }

    [Fact]
    public void Decoding_skips_pieces_that_are_not_entries_and_ignores_unknown_members()
    {
        // Only the first and last pieces are valid. The four between them fail in different ways:
        // no JSON, a null keyType, no keyType, and a keyType without a type. The extra members in
        // the last piece must not get it rejected.
        string text = string.Join('~',
            BlobEntry("a", "String", "1"),
            "garbage",
            """{"keyType":null,"data":"x"}""",
            """{"data":"x"}""",
            """{"keyType":{"key":"k"},"data":"x"}""",
            """{"keyType":{"key":"b","type":"Int32","extra":true},"data":"2","more":[1]}""");
        using var log = Log.Capture();

        var entries = PlayerPrefsHelper.TryConvertBytesToKeyData(Encoding.ASCII.GetBytes(text))!;

        Assert.Equal(new (string?, string?, string?)[] { ("a", "String", "1"), ("b", "Int32", "2") }, entries.Select(entry => (entry.keyType!.key, entry.keyType.type, entry.data)));
        Assert.Equal(4, log.Messages(LogLevel.Warning).Count(line => line.StartsWith("Invalid KeyData JSON string: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Decoding_no_bytes_gives_nothing_and_an_error()
    {
        using var log = Log.Capture();

        // Null and empty input both give null, not an empty list, so a caller has to handle null.
        // Each call logs its own error.
        Assert.Null(PlayerPrefsHelper.TryConvertBytesToKeyData(null));
        Assert.Null(PlayerPrefsHelper.TryConvertBytesToKeyData(Array.Empty<byte>()));
        Assert.Equal(new[] { "Input byte array is null or empty.", "Input byte array is null or empty." }, log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Applying_stores_each_entry_by_type_registers_it_keeps_other_keys_and_flushes()
    {
        // This key is absent from the applied list, so its survival shows that applying merges
        // into the store and does not replace it.
        Preferences.SetString("0_MainGame_08_hintslots", "local only");
        long before = Now();
        // The int and float types appear once with a readable value and once with an unreadable
        // one; bool stands for a type that has no setter.
        var blob = new List<KeyData>
        {
            new(new KeyType("0_MainGame_lastcompletedscenario", typeof(int)), "12"),
            new(new KeyType("0_DLC1_lastcompletedscenario", typeof(int)), "abc"),
            new(new KeyType("0_volume", typeof(float)), "1.5"),
            new(new KeyType("0_pitch", typeof(float)), "high"),
            new(new KeyType("0_MainGame_07_hintslots", typeof(string)), "a,b"),
            new(new KeyType("0_odd", typeof(bool)), "true"),
            new(new KeyType("0_LastTimeSavedToCloud", typeof(string)), "1700000000"),
        };

        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(blob);
        // Values held only in memory would be lost here, so the checks below also prove that
        // applying flushed to disk.
        ReloadFromDisk();

        Assert.Equal(12, Preferences.GetInt("0_MainGame_lastcompletedscenario"));
        // The default of -1 tells a stored 0 from a missing key: the unreadable "abc" is written
        // as 0. The float "high" is checked the same way.
        Assert.Equal(0, Preferences.GetInt("0_DLC1_lastcompletedscenario", -1));
        Assert.Equal(1.5f, Preferences.GetFloat("0_volume"));
        Assert.Equal(0f, Preferences.GetFloat("0_pitch", -1f));
        Assert.Equal("a,b", Preferences.GetString("0_MainGame_07_hintslots"));
        Assert.False(Preferences.HasKey("0_odd"));
        Assert.Equal("local only", Preferences.GetString("0_MainGame_08_hintslots"));
        // The applied cloud time travels through preferences, a new local blob and decoding before
        // it is compared, so it must have been both stored and registered.
        Assert.Equal(1700000000, PlayerPrefsHelper.TryGetLastCloudSavedTimestampFromData(PlayerPrefsHelper.TryConvertBytesToKeyData(PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: false))));
        // The local save time is the moment of applying, not a value taken from the blob.
        Assert.InRange(PlayerPrefsHelper.GetLatestLocalSaveTimestampOnDevice(), before, Now());
        // An unsupported type is registered even though no value was stored for it.
        Assert.Contains(Entry("0_odd", "Boolean"), PlayerPrefsHelper.GetAllKeys());
    }

    [Fact]
    public void Applying_nothing_changes_nothing_and_says_so()
    {
        using var log = Log.Capture();

        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(null);
        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(new List<KeyData>());
        // A list holding one blank entry is not an empty list, so three calls give only two
        // errors; the blank entry is passed over without being registered.
        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(new List<KeyData> { new() });

        Assert.Equal(2, log.Messages(LogLevel.Error).Count(line => line == "Keydata list was empty or null, make sure data is there before using this!"));
        Assert.Empty(PlayerPrefsHelper.GetAllKeys());
    }
}
