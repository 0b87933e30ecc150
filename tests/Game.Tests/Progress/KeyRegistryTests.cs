/*
 * Checks the registry of saved keys, which is itself one preference: JSON entries joined by '~'
 * and stored under the player's id. TryInsertKey adds an entry and stamps the local save time,
 * GetAllKeys splits the string again, and the tests compare both with the raw value in
 * Preferences. The base class opens a separate store file for each test, so an empty registry is
 * the starting point, and ReloadFromDisk shows which values were flushed.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class KeyRegistryTests : FreshPreferenceStore
{
    /// <summary>
    /// The two timestamps are registered like ordinary keys, and as strings.
    /// </summary>
    private static readonly string LocalTimeEntry = Entry("0_LastLocalSaveTime", "String");
    private static readonly string CloudTimeEntry = Entry("0_LastTimeSavedToCloud", "String");

    [Fact]
    public void Without_the_native_sdk_the_player_is_the_no_op_profile()
    {
        Assert.Equal(PlayerId, PlayerPrefsHelper.GetCurrentPlayerId());
        Assert.Equal("NoOp_player", PlayerPrefsHelper.GetCurrentPlayerHandle());
    }

    [Fact]
    public void The_first_registration_writes_the_two_timestamps_then_the_key_and_stamps_the_local_time()
    {
        // Taken before the call, so that the stamp can be bracketed between two clock readings.
        long before = Now();

        bool inserted = PlayerPrefsHelper.TryInsertKey(new KeyType("0_MainGame_lastcompletedscenario", typeof(int)));

        Assert.True(inserted);
        // Order matters here: local time, cloud time, then the key. The type is stored under its
        // runtime name, so int becomes Int32.
        Assert.Equal(new[] { LocalTimeEntry, CloudTimeEntry, Entry("0_MainGame_lastcompletedscenario", "Int32") }, PlayerPrefsHelper.GetAllKeys());
        Assert.Equal(string.Join('~', PlayerPrefsHelper.GetAllKeys()), Preferences.GetString(PlayerId));
        Assert.InRange(PlayerPrefsHelper.GetLatestLocalSaveTimestampOnDevice(), before, Now());
    }

    [Fact]
    public void Registering_a_key_again_leaves_the_registry_but_restamps_the_local_time()
    {
        var key = new KeyType("0_MainGame_07_hintslots", typeof(string));
        PlayerPrefsHelper.TryInsertKey(key);
        string registry = Preferences.GetString(PlayerId);
        // An old stamp makes the new one visible without waiting for the clock to move on.
        Preferences.SetString("0_LastLocalSaveTime", "5");

        bool inserted = PlayerPrefsHelper.TryInsertKey(key);

        Assert.False(inserted);
        Assert.Equal(registry, Preferences.GetString(PlayerId));
        Assert.True(PlayerPrefsHelper.GetLatestLocalSaveTimestampOnDevice() > 5);
    }

    [Fact]
    public void Keys_keep_the_order_of_their_first_registration_and_duplicates_stored_earlier_are_dropped()
    {
        Preferences.SetString(PlayerId, string.Join('~', Entry("a", "String"), Entry("b", "Int32"), Entry("a", "String")));

        // One insertion does three things to a, b, a: it drops the second a, adds the two missing
        // timestamps, and puts c last.
        PlayerPrefsHelper.TryInsertKey(new KeyType("c", typeof(float)));

        Assert.Equal(
            new[] { Entry("a", "String"), Entry("b", "Int32"), LocalTimeEntry, CloudTimeEntry, Entry("c", "Single") },
            PlayerPrefsHelper.GetAllKeys());
    }

    [Fact]
    public void Reading_the_registry_keeps_empty_pieces_and_an_absent_registry_is_empty()
    {
        Assert.Empty(PlayerPrefsHelper.GetAllKeys());

        // Two separators in a row yield an empty middle piece, so x~~y reads as three entries, not
        // two.
        Preferences.SetString(PlayerId, "x~~y");

        Assert.Equal(new[] { "x", string.Empty, "y" }, PlayerPrefsHelper.GetAllKeys());
    }

    [Fact]
    public void Writes_reach_the_disk_only_when_forced_or_saved()
    {
        // The forced write comes first, so its flush cannot carry the later unforced value to disk
        // with it.
        PlayerPrefsHelper.SetString("kept", "yes", PlayerPrefsHelper.FORCE_SAVE_TRUE);
        PlayerPrefsHelper.SetInt("lost", 3, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        ReloadFromDisk();

        Assert.Equal("yes", PlayerPrefsHelper.GetString("kept"));
        // The value is gone after the reload, so the default of -1 passed here comes back.
        Assert.Equal(-1, PlayerPrefsHelper.GetInt("lost", -1));

        PlayerPrefsHelper.SetFloat("saved", 0.25f, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        PlayerPrefsHelper.Save();
        ReloadFromDisk();

        Assert.Equal(0.25f, PlayerPrefsHelper.GetFloat("saved"));
    }

    [Fact]
    public void Delete_all_erases_every_player_and_setting()
    {
        PlayerPrefsHelper.TryInsertKey(new KeyType("0_MainGame_lastcompletedscenario", typeof(int)));
        // This key belongs to another player and the next to none. Neither is passed to
        // TryInsertKey here, so deletion must not be limited to the current player's registry.
        PlayerPrefsHelper.SetString("other_MainGame_07_hintslots", "a", PlayerPrefsHelper.FORCE_SAVE_FALSE);
        PlayerPrefsHelper.SetInt("VibrationOption", 1, PlayerPrefsHelper.FORCE_SAVE_FALSE);

        PlayerPrefsHelper.DeleteAll();

        Assert.Empty(PlayerPrefsHelper.GetAllKeys());
        Assert.False(Preferences.HasKey("other_MainGame_07_hintslots"));
        Assert.False(Preferences.HasKey("VibrationOption"));
    }
}
