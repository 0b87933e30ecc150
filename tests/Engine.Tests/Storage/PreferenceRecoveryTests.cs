/*
 * Checks the backup beside the preference file and what an open does when the main file is cut
 * short: restore the backup, else keep the entries before the damage, else start empty.
 * SaveEntries and TruncateToHalf build the damaged state, Open performs the recovery, and a second
 * Open shows that the result was written back. The static Preferences is shared between tests, so
 * Dispose closes it before deleting the folder.
 */
namespace Engine.Tests;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly string filePath;
    private readonly string backupPath;

    public PreferenceRecoveryTests()
    {
        filePath = data.PathOf("prefs.json");
        backupPath = filePath + ".bak";
    }

    public void Dispose()
    {
        Preferences.Close();
        data.Dispose();
    }

    [Fact]
    public void Every_save_leaves_a_backup_with_the_same_content_and_a_clean_open_is_not_damaged()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("a", 1);
        Preferences.Save();
        Preferences.SetString("b", "two");
        Preferences.Save();

        // Two saves are made so that a backup holding the content of the save before would show up
        // as a difference.
        Assert.Equal(File.ReadAllBytes(filePath), File.ReadAllBytes(backupPath));
        Preferences.Open(filePath);
        Assert.False(Preferences.FileWasDamaged);
    }

    [Fact]
    public void A_file_that_an_editor_gave_a_byte_order_mark_reads_cleanly()
    {
        // The three leading bytes are the UTF-8 byte order mark. Version 1 is used because it
        // needs no checksum.
        data.Write("prefs.json", [0xEF, 0xBB, 0xBF, .. "{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"value\":1}}}"u8]);

        Preferences.Open(filePath);

        Assert.False(Preferences.FileWasDamaged);
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    [Fact]
    public void A_damaged_file_is_restored_from_the_backup_and_written_back()
    {
        SaveEntries(8);
        TruncateToHalf(filePath);
        using var log = Log.Capture();

        Preferences.Open(filePath);

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("moved it aside", error);
        Assert.Contains($"restored the backup '{backupPath}' of the last successful save", error);
        Assert.Contains("changes saved after it are lost", error);
        Assert.True(Preferences.FileWasDamaged);
        // The -1 default tells a missing entry from key0, whose stored value is 0.
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(i, Preferences.GetInt(Key(i), -1)));
        Assert.Single(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));

        Preferences.Open(filePath);
        Assert.False(Preferences.FileWasDamaged);
        Assert.Equal(7, Preferences.GetInt(Key(7), -1));
    }

    public static TheoryData<string, string?> Backups => new()
    {
        { "no backup", null },
        { "a damaged backup", "{\"version\":1,\"entr" },
    };

    [Theory]
    [MemberData(nameof(Backups))]
    public void Without_a_usable_backup_the_entries_before_the_damage_are_kept(string name, string? backup)
    {
        SaveEntries(8);
        // SaveEntries has just written a good backup, which would be restored; it must go before
        // the case under test can arise.
        File.Delete(backupPath);
        if (backup is not null)
        {
            data.Write("prefs.json.bak", backup);
        }

        TruncateToHalf(filePath);
        using var log = Log.Capture();

        Preferences.Open(filePath);

        // Counts the unbroken run of keys from key0. Where half the file ends depends on its
        // layout, so the test accepts 1 to 7 kept entries and then requires that exactly the keys
        // below that count survive, each with its value.
        int kept = Enumerable.Range(0, 8).TakeWhile(i => Preferences.HasKey(Key(i))).Count();
        Assert.InRange(kept, 1, 7);
        Assert.All(Enumerable.Range(0, kept), i => Assert.Equal(i, Preferences.GetInt(Key(i))));
        Assert.All(Enumerable.Range(kept, 8 - kept), i => Assert.False(Preferences.HasKey(Key(i)), name));
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains($"kept the {kept} entries read before the damage, the entries after it are lost", error);
        Assert.Contains(backup is null ? "there is no backup" : "is unreadable too", error);

        Preferences.Open(filePath);
        Assert.Equal(kept, Enumerable.Range(0, 8).Count(i => Preferences.HasKey(Key(i))));
        // No Save was called, so the recovery itself wrote the kept entries to both the file and
        // the backup.
        Assert.Equal(File.ReadAllBytes(filePath), File.ReadAllBytes(backupPath));
    }

    /// <summary>
    /// Entry "a" is complete before the cut and would be kept in a file of a known version; under
    /// version 99 its meaning cannot be relied on, so it is dropped too.
    /// </summary>
    [Fact]
    public void A_file_of_another_version_keeps_nothing_even_when_it_breaks_later()
    {
        data.Write("prefs.json", "{\"version\":99,\"entries\":{\"a\":{\"type\":\"int\",\"value\":1},\"b\":");
        using var log = Log.Capture();

        Preferences.Open(filePath);

        Assert.False(Preferences.HasKey("a"));
        Assert.Contains("started with empty preferences", Assert.Single(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void A_backup_that_cannot_be_written_is_a_warning_and_the_file_is_still_saved()
    {
        Preferences.Open(filePath);
        // A folder in the place of the backup's temporary file makes only the backup fail, while
        // the main file's own temporary path stays free.
        Directory.CreateDirectory(backupPath + ".tmp");
        using var log = Log.Capture();

        Preferences.SetInt("a", 1);
        Preferences.Save();

        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Contains($"could not write the backup '{backupPath}'", Assert.Single(log.Messages(LogLevel.Warning)));
        Preferences.Open(filePath);
        Assert.Equal(1, Preferences.GetInt("a"));
    }

    private static string Key(int index) => $"key{index}";

    /// <summary>
    /// The store writes entries in name order, which matches number order while the index has one
    /// digit. With more than ten entries key10 would come before key2, and the count of leading
    /// keys after a cut would no longer fit.
    /// </summary>
    private void SaveEntries(int count)
    {
        Preferences.Open(filePath);
        for (int i = 0; i < count; i++)
        {
            Preferences.SetInt(Key(i), i);
        }

        Preferences.Save();
    }

    private static void TruncateToHalf(string path)
    {
        using var stream = new FileStream(path, FileMode.Open);
        // Half the length cuts inside the entries: the version and the first of them remain
        // readable, the last ones do not.
        stream.SetLength(stream.Length / 2);
    }
}
