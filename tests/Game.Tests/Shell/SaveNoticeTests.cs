/*
 * Runs the game twice on one temporary data folder: a first run leaves progress and sound
 * settings, the store is then damaged, locked or left alone, and a second run has to report what
 * it found. The first host is disposed before the files are touched, so the second one starts from
 * disk alone. Checks cover both the note on screen and the errors in the log, since a problem must
 * appear in each of them. One test skips the files and gives a damage report straight to the text
 * builder.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

/// <summary>The player hears about their save in the game, not only in the log: the real start-up services on a real data folder.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("saltwick-notice-").FullName;

    private string StorePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The strings in the last column are fragments that must all occur in the note; the first
    /// column only labels the case.
    /// </summary>
    public static TheoryData<string, bool, string[]> Damages => new()
    {
        { "restored from the backup", true, ["restored from its backup", "Came back: Four Minutes to Four, sound settings"] },
        { "cut short without a backup", false, ["no usable backup", "Came back: Four Minutes to Four", "At their defaults: "] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_shows_a_note_naming_what_came_back_and_what_did_not(string name, bool keepBackup, string[] said)
    {
        SaveSomeProgress();
        if (keepBackup)
        {
            // The replacement has the same length, so the file is altered but not shortened. The
            // backup stays untouched and has to supply the records.
            File.WriteAllText(StorePath, File.ReadAllText(StorePath).Replace("hint_", "hant_", StringComparison.Ordinal));
        }
        else
        {
            // Without this the backup would be used and nothing would be lost. The cut keeps the
            // first three quarters, so 400 bytes become 300, and records near the end are gone.
            File.Delete(StorePath + ".bak");
            var bytes = File.ReadAllBytes(StorePath);
            File.WriteAllBytes(StorePath, bytes[..(bytes.Length * 3 / 4)]);
        }

        using var host = StartGame();

        var notice = SaveNotice.Instance!;
        Assert.All(said, words => Assert.Contains(words, notice.ShownText!));
        Assert.Contains(host.TakeErrors(), line => line.Contains("is unreadable", StringComparison.Ordinal));
        // A click on the note's own panel is how the player dismisses it.
        host.Click(notice.panel!.SceneObject);
        host.StepFrames(2);
        Assert.False(notice.IsShowing, name);
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_folder_says_once_that_it_plays_without_saving()
    {
        SaveSomeProgress();
        // Opening with FileShare.None holds the lock as another running copy would. It is declared
        // before the host, so it is released only after the host has been disposed.
        using var otherCopy = new FileStream(StorePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        var before = File.ReadAllBytes(StorePath);

        using var host = StartGame();
        // Both a forced save and an explicit one are tried; neither may change the bytes on disk,
        // and together they may log only one error.
        PlayerPrefsHelper.SetString("late_change", "x", PlayerPrefsHelper.FORCE_SAVE_TRUE);
        PlayerPrefsHelper.Save();
        host.StepFrames(3);

        Assert.Contains("Another copy of the game is using this data folder", SaveNotice.Instance!.ShownText);
        Assert.Contains("progress cannot be saved", Assert.Single(host.TakeErrors()));
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        SaveNotice.Instance.Dismiss();
        host.StepFrames(3);
        Assert.False(SaveNotice.Instance.IsShowing);
    }

    [Fact]
    public void A_full_disk_is_told_once_and_progress_stays_in_memory()
    {
        SaveSomeProgress();
        using var host = StartGame();
        for (int save = 0; save < 3; save++)
        {
            // Writing to /dev/full fails with "no space left", so a save that goes through the
            // temporary path hits a full disk. Creating the link throws if the path exists, so
            // each round also relies on the failed save having cleared it.
            File.CreateSymbolicLink(StorePath + ".tmp", "/dev/full");
            PlayerPrefsHelper.SetString("late_change", "x" + save, PlayerPrefsHelper.FORCE_SAVE_TRUE);
            host.StepFrames(3);
            // The note is dismissed after the first failure; the two failures that follow must not
            // bring it back.
            if (save == 0)
            {
                Assert.Contains("The disk is full", SaveNotice.Instance!.ShownText);
                SaveNotice.Instance.Dismiss();
            }
        }

        host.StepFrames(3);
        Assert.False(SaveNotice.Instance!.IsShowing);
        Assert.Contains("No space left on device", Assert.Single(host.TakeErrors()));
        // The value of the last round is still readable although none of the three saves reached
        // the disk.
        Assert.Equal("x2", PlayerPrefsHelper.GetString("late_change"));
    }

    [Fact]
    public void Lost_records_are_named_by_case_and_kind_and_the_chapter_progress_comes_last()
    {
        using var host = StartGame();
        // After the player id come the records kept, the records lost, the settings kept and the
        // settings lost. The two solvedpuzzledata keys of case 01 merge into one "deduction
        // pages", case 99 has no name and is shown by number, and chapter progress moves to the
        // end although its key is first in both lists.
        var report = new StoreDamageReport(
            PreferenceRecovery.PartlyKept,
            "p",
            ["p_MainGame_lastcompletedscenario", "p_MainGame_02_hintslots"],
            ["p_MainGame_lastcompletedscenario", "p_MainGame_01_hintslots", "p_MainGame_01_solvedpuzzledata_ThinkingElement_Story", "p_MainGame_01_solvedpuzzledata_ThinkingElement_Cards", "p_MainGame_99_tipssearned"],
            [SoundManager.MUSIC_VOLUME_KEY],
            ["p_languageadjusted"]);

        Assert.Equal(
            "The save file was damaged and had no usable backup, so only what could still be read was kept.\n"
            + "Came back: Lit at Twenty to Ten, chapter progress, music volume.\n"
            + "Not recovered: Four Minutes to Four (clue words, deduction pages); case 99 (tips); chapter progress (unlocked cases).\n"
            + "At their defaults: language.",
            SaveNoticeText.Describe(report));
    }

    [Fact]
    public void A_clean_start_shows_no_note()
    {
        SaveSomeProgress();

        using var host = StartGame();

        Assert.False(SaveNotice.Instance!.IsShowing);
        Assert.Empty(host.TakeErrors());
    }

    // A first run of the game on the folder: progress in the first case and a sound setting.
    private void SaveSomeProgress()
    {
        // Disposed when the method returns, which frees the folder for the damage and for the
        // second run.
        using var host = new TestHost(new EngineOptions { DataFolder = folder, LogFileName = null });
        GameScenes.Register(host.Scenes.Catalogue);
        host.LoadScene(GameGlobals.sceneNameMainMenu);
        host.StepFrames(3);
        string player = PlayerPrefsHelper.GetCurrentPlayerId();
        foreach (var (record, value) in new[] { ("hintslots", "hint_ink_blot~hint_clock"), ("seenhotspots", "hs_clock") })
        {
            string key = $"{player}_MainGame_01_{record}";
            // The key is registered before it is set, and nothing is forced to disk until the
            // single save at the end.
            PlayerPrefsHelper.TryInsertKey(new KeyType(key, typeof(string)));
            PlayerPrefsHelper.SetString(key, value, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        }

        foreach (var setting in new[] { SoundManager.MUSIC_PREF_KEY, SoundManager.SOUND_PREF_KEY })
        {
            PlayerPrefsHelper.SetInt(setting, 1, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        }

        foreach (var setting in new[] { SoundManager.MUSIC_VOLUME_KEY, SoundManager.SFX_VOLUME_KEY })
        {
            PlayerPrefsHelper.SetFloat(setting, 0.5f, PlayerPrefsHelper.FORCE_SAVE_FALSE);
        }

        PlayerPrefsHelper.Save();
    }

    private TestHost StartGame()
    {
        var host = new TestHost(new EngineOptions { DataFolder = folder, LogFileName = null });
        GameScenes.Register(host.Scenes.Catalogue);
        host.LoadScene(GameGlobals.sceneNameMainMenu);
        // The result is ignored on purpose: with a healthy store no note appears, the wait runs
        // out, and the caller still gets its host.
        host.StepUntil(() => SaveNotice.Instance is { IsShowing: true }, 30);
        return host;
    }
}
