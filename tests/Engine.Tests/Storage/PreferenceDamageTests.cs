/*
 * Puts the preference store through damaged files, folders it cannot write, a second store on the
 * same file and a full disk, and checks what is restored, reported and left on disk. Most tests go
 * through the static Preferences, which is shared state: each opens it on a path in its own
 * folder, and Dispose closes it before that folder is deleted. Opening the path again is how a
 * test makes the store read the disk instead of its memory.
 */
using System.Text;

namespace Engine.Tests;

/// <summary>Damage that still leaves bytes on the disk, and folders the store cannot write.</summary>
public sealed class PreferenceDamageTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly string filePath;

    public PreferenceDamageTests()
    {
        filePath = data.PathOf("prefs.json");
    }

    public void Dispose()
    {
        // Closing comes first, so that the shared store no longer uses the folder when it is
        // deleted and the next test does not start with this one's entries.
        Preferences.Close();
        data.Dispose();
    }

    /// <summary>
    /// Each row gives a label, the text to find in the saved file and its replacement. The flipped
    /// bit in the value leaves valid JSON with a plausible string, so only the checksum can reveal
    /// it. The last row inserts a 0 before the checksum's first digit, which makes it one digit
    /// longer.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        // The smallest changes that once stopped the game at start or changed a record silently.
        { "an invalid UTF-8 byte in a value", "\"hint_ink_blot\"", "\"hint_\xFF_blot\"" },
        { "a lone surrogate escape", "\"hint_ink_blot\"", "\"\\ud800\"" },
        { "a flipped bit that still parses", "hint_ink_blot", "hant_ink_blot" },
        { "a flipped bit in the version", "\"version\": 2", "\"version\": 3" },
        { "a flipped bit in the checksum's name", "\"checksum\"", "\"chucksum\"" },
        { "a flipped checksum digit", "\"checksum\": \"", "\"checksum\": \"0" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damage_of_any_kind_is_restored_from_the_backup_which_keeps_its_good_content(string name, string original, string damaged)
    {
        Preferences.Open(filePath);
        Preferences.SetString("LOCALUSER_MainGame_1_hintslots", "hint_ink_blot");
        Preferences.SetInt("VibrationOption", 1);
        Preferences.Save();
        // The backup is read before the damage, so that the later comparison shows that neither
        // the recovery nor the Save after it changed a byte of it.
        var good = File.ReadAllBytes(filePath + ".bak");
        Damage(filePath, original, damaged);
        using var log = Log.Capture();

        Preferences.Open(filePath);
        Preferences.Save();

        Assert.Contains("restored the backup", Assert.Single(log.Messages(LogLevel.Error)));
        Assert.Equal(PreferenceRecovery.FromBackup, Preferences.Recovery);
        Assert.Equal("hint_ink_blot", Preferences.GetString("LOCALUSER_MainGame_1_hintslots"));
        Assert.Equal(1, Preferences.GetInt("VibrationOption"));
        Assert.Equal(good, File.ReadAllBytes(filePath + ".bak"));
        Assert.Single(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
        // A further open must find a sound file, which shows that the restored content was written
        // back and not just held in memory.
        Preferences.Open(filePath);
        Assert.False(Preferences.FileWasDamaged, name);
    }

    /// <summary>
    /// Version 1 has no checksum field, so its absence must not count as damage, although the same
    /// absence does in a version 2 file.
    /// </summary>
    [Fact]
    public void A_store_written_before_the_checksum_loads_as_it_is()
    {
        data.Write("prefs.json", "{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"value\":7}}}");

        Preferences.Open(filePath);

        Assert.False(Preferences.FileWasDamaged);
        Assert.Equal(7, Preferences.GetInt("a"));
    }

    [Fact]
    public void A_file_only_reindented_by_hand_still_matches_its_checksum()
    {
        Preferences.Open(filePath);
        Preferences.SetString("a", "x");
        Preferences.SetFloat("b", 0.1f);
        Preferences.Save();
        // Trimming the lines and joining them with spaces changes the whitespace between tokens
        // but no name or value, so the checksum cannot be taken over the raw bytes of the file.
        File.WriteAllText(filePath, string.Join(' ', File.ReadAllLines(filePath).Select(line => line.Trim())));

        Preferences.Open(filePath);

        Assert.False(Preferences.FileWasDamaged);
        Assert.Equal(0.1f, Preferences.GetFloat("b"));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_reads_it_but_never_writes_it()
    {
        var first = PreferenceStore.Open(filePath);
        first.Set("case", 1);
        first.Save();
        var before = File.ReadAllBytes(filePath);
        using var log = Log.Capture();

        // The first store is still open here, which is what makes the second one read-only.
        // PreferenceStore is used directly because the static Preferences cannot stand for two
        // stores at once.
        var second = PreferenceStore.Open(filePath);
        second.Set("case", 2);
        second.Save();

        Assert.Equal(PreferenceSaveProblemKind.AnotherCopyRunning, second.SaveProblem?.Kind);
        Assert.Contains("progress cannot be saved", Assert.Single(log.Messages(LogLevel.Error)));
        Assert.Equal(1, second.ReportedProblemCount);
        Assert.Equal(before, File.ReadAllBytes(filePath));
        first.Dispose();
        second.Dispose();
        // Once both stores are disposed the file can be owned again, and the value is still the
        // first store's 1, not the second's 2.
        using var third = PreferenceStore.Open(filePath);
        Assert.Null(third.SaveProblem);
        Assert.Equal(1, third.Get("case", 0));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_opens_an_unsaved_store_and_saves_do_not_throw()
    {
        // A file now occupies the name of the parent folder, so "folder/prefs.json" can be neither
        // created nor written.
        data.Write("folder", "not a folder");
        Preferences.Open(data.PathOf("folder/prefs.json"));
        Assert.Equal(PreferenceSaveProblemKind.FolderNotWritable, Preferences.SaveProblem?.Kind);

        Preferences.SetInt("a", 1);
        Preferences.Save();

        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.Equal("not a folder", File.ReadAllText(data.PathOf("folder")));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_left_alone_and_the_backup_is_played_on()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("a", 5);
        Preferences.Save();
        Preferences.Close();
        // The store is closed before its file is swapped for a folder of the same name; the backup
        // of the save with 5 stays beside it.
        File.Delete(filePath);
        Directory.CreateDirectory(filePath);

        Preferences.Open(filePath);
        Preferences.SetInt("a", 6);
        Preferences.Save();

        Assert.Equal(PreferenceSaveProblemKind.FileIsAFolder, Preferences.SaveProblem?.Kind);
        Assert.False(Preferences.FileWasDamaged);
        // 6 was set after the reopening and is served from memory, since the folder in the way
        // keeps the save from reaching the file.
        Assert.Equal(6, Preferences.GetInt("a"));
        Assert.True(Directory.Exists(filePath));
        Assert.Empty(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_full_disk_keeps_progress_in_memory_reports_once_and_the_next_save_after_it_succeeds()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("a", 1);
        Preferences.Save();
        using var log = Log.Capture();

        for (int i = 2; i <= 3; i++)
        {
            // On Linux, writes to /dev/full fail with "no space left". The link sits where the
            // save puts its temporary file, and it has to be made again in each round because a
            // failed save removes it.
            File.CreateSymbolicLink(filePath + ".tmp", "/dev/full");
            Preferences.SetInt("a", i);
            Preferences.Save();
        }

        Assert.Equal(PreferenceSaveProblemKind.DiskFull, Preferences.SaveProblem?.Kind);
        Assert.Equal(1, Preferences.ReportedProblemCount);
        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(3, Preferences.GetInt("a"));

        // No link is in the way now. Nothing was set since the failure either, so this save
        // succeeds only if the store still counts the value 3 as unsaved.
        Preferences.Save();

        Assert.Null(Preferences.SaveProblem);
        Assert.Contains("again after 2 failed save(s)", Assert.Single(log.Messages(LogLevel.Information)));
        Preferences.Open(filePath);
        Assert.Equal(3, Preferences.GetInt("a"));
    }

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so the text can be edited without altering
    /// other bytes, and \xFF is written as the single invalid byte. The Contains check stops a row
    /// from passing without having damaged anything.
    /// </summary>
    private static void Damage(string path, string original, string damaged)
    {
        var text = Encoding.Latin1.GetString(File.ReadAllBytes(path));
        Assert.Contains(original, text);
        File.WriteAllBytes(path, Encoding.Latin1.GetBytes(text.Replace(original, damaged)));
    }
}
