/*
 * Covers the everyday contract of the static Preferences: typed values, changes that reach the
 * file only on Save, use before Open, failed saves, and corrupt files set aside under a dated
 * name. A typical test opens the store, sets values, saves and opens it again, because the second
 * Open discards memory and reads the file. The store is shared static state, so Dispose closes it
 * before the temporary folder is deleted, and the test of use before Open relies on that.
 */
using System.Text.Json;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly string filePath;

    public PreferencesTests()
    {
        // The "player" folder does not exist yet, so a test that saves without writing there first
        // also needs the store to create it.
        filePath = data.PathOf("player/prefs.json");
    }

    public void Dispose()
    {
        Preferences.Close();
        data.Dispose();
    }

    [Fact]
    public void Saved_values_come_back_with_their_types_after_the_store_is_opened_again()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("LOCALUSER_MainGame_lastcompletedscenario", -1);
        Preferences.SetInt("MusicPreference", int.MaxValue);
        Preferences.SetFloat("MusicVolume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these values need a form of
        // their own in the file to come back as floats.
        Preferences.SetFloat("Odd", float.NaN);
        Preferences.SetFloat("Huge", float.NegativeInfinity);
        // Quotes, braces and tildes inside a value must survive as plain text, though they look
        // like JSON or like separators.
        Preferences.SetString("LOCALUSER", "{\"key\":\"a~b\",\"type\":\"String\"}~x");
        Preferences.SetString("Greeting", "日本語\n\"quoted\"");
        Preferences.SetString("", "empty key");
        Preferences.Save();

        Preferences.Open(filePath);

        Assert.Equal(filePath, Preferences.FilePath);
        Assert.Equal(-1, Preferences.GetInt("LOCALUSER_MainGame_lastcompletedscenario", 5));
        Assert.Equal(int.MaxValue, Preferences.GetInt("MusicPreference"));
        Assert.Equal(0.1f, Preferences.GetFloat("MusicVolume"));
        Assert.True(float.IsNaN(Preferences.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("Huge"));
        Assert.Equal("{\"key\":\"a~b\",\"type\":\"String\"}~x", Preferences.GetString("LOCALUSER"));
        Assert.Equal("日本語\n\"quoted\"", Preferences.GetString("Greeting"));
        Assert.Equal("empty key", Preferences.GetString(""));
        Assert.False(File.Exists(filePath + ".tmp"));
    }

    [Fact]
    public void The_file_is_JSON_with_a_type_tag_on_every_entry()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("b", 3);
        Preferences.SetFloat("a", 0.5f);
        Preferences.SetString("c", "x");
        Preferences.Save();

        using var document = JsonDocument.Parse(File.ReadAllBytes(filePath));
        var entries = document.RootElement.GetProperty("entries");
        // The keys were set in the order b, a, c; finding a, b, c shows that the file is sorted by
        // name, not by order of insertion.
        Assert.Equal(["a", "b", "c"], entries.EnumerateObject().Select(entry => entry.Name));
        Assert.Equal(
            ["float", "int", "string"],
            entries.EnumerateObject().Select(entry => entry.Value.GetProperty("type").GetString()));
    }

    /// <summary>
    /// A read as another type gives the caller's default without converting or removing the entry,
    /// so HasKey stays true. Setting the key as a string then drops the int: GetInt gives -3, its
    /// default.
    /// </summary>
    [Fact]
    public void A_key_reads_only_as_the_type_it_was_set_with_and_a_new_type_replaces_the_old()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("VibrationOption", 1);

        Assert.Equal(7.5f, Preferences.GetFloat("VibrationOption", 7.5f));
        Assert.Equal("default", Preferences.GetString("VibrationOption", "default"));
        Assert.True(Preferences.HasKey("VibrationOption"));

        Preferences.SetString("VibrationOption", "on");

        Assert.Equal(-3, Preferences.GetInt("VibrationOption", -3));
        Assert.Equal("on", Preferences.GetString("VibrationOption"));
        Assert.Equal(0, Preferences.GetInt("absent"));
        Assert.Equal(0f, Preferences.GetFloat("absent"));
        Assert.Equal(string.Empty, Preferences.GetString("absent"));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_Save_and_deletions_persist_after_it()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("kept", 1);
        Preferences.SetInt("deleted", 2);
        Preferences.SetInt("unsaved", 3);
        Preferences.Save();
        Preferences.SetInt("later", 4);

        // "later" was set after the save, so opening again without a Save loses it.
        Preferences.Open(filePath);
        Assert.False(Preferences.HasKey("later"));

        Preferences.DeleteKey("deleted");
        Preferences.Save();
        Preferences.Open(filePath);
        Assert.Equal((true, false), (Preferences.HasKey("kept"), Preferences.HasKey("deleted")));

        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Open(filePath);
        Assert.False(Preferences.HasKey("kept"));
    }

    /// <summary>
    /// Open is deliberately not called. Values can still be set and read, but Save has no path to
    /// write to, so two saves give one warning and the folder stays empty.
    /// </summary>
    [Fact]
    public void Before_Open_the_store_lives_in_memory_and_Save_warns_once()
    {
        using var log = Log.Capture();

        Preferences.SetString("Name", "Ada");
        Preferences.Save();
        Preferences.Save();

        Assert.Null(Preferences.FilePath);
        Assert.Equal("Ada", Preferences.GetString("Name"));
        Assert.Single(log.Messages(LogLevel.Warning), message => message.Contains("before Open", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
    }

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_the_values_in_memory()
    {
        Preferences.Open(filePath);
        Preferences.SetInt("Progress", 1);
        Preferences.Save();
        // A folder where the temporary file should go makes the save fail before the real file is
        // touched.
        Directory.CreateDirectory(filePath + ".tmp");
        using var log = Log.Capture();

        Preferences.SetInt("Progress", 2);
        Preferences.Save();

        Assert.True(log.Contains(LogLevel.Error, $"could not save '{filePath}'"));
        Assert.Equal(2, Preferences.GetInt("Progress"));
        // Memory held 2 while the file kept 1; opening again takes the file's value.
        Preferences.Open(filePath);
        Assert.Equal(1, Preferences.GetInt("Progress"));
    }

    /// <summary>
    /// None of these rows leaves an entry that can be kept. The cut-off one ends inside its first
    /// entry, and 3000000000 is above int.MaxValue, 2147483647. Version 2 is refused without a
    /// checksum, while version 1 is valid without one.
    /// </summary>
    public static TheoryData<string, string> CorruptFiles => new()
    {
        { "empty file", "" },
        { "not JSON", "MusicPreference=1" },
        { "cut off", "{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"val" },
        { "not an object", "[1, 2]" },
        { "other version", "{\"version\":99,\"entries\":{}}" },
        { "version 2 without its checksum", "{\"version\":2,\"entries\":{}}" },
        { "no entries", "{\"version\":1}" },
        { "unknown type", "{\"version\":1,\"entries\":{\"a\":{\"type\":\"bool\",\"value\":true}}}" },
        { "value of another type", "{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"value\":\"1\"}}}" },
        { "int too large", "{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"value\":3000000000}}}" },
        { "entry without value", "{\"version\":1,\"entries\":{\"a\":{\"type\":\"string\"}}}" },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_with_an_error_and_the_store_starts_empty(string name, string content)
    {
        data.Write("player/prefs.json", content);
        // A temporary file left by a crash must be neither read as a source of recovery nor
        // allowed to block the save further down.
        data.Write("player/prefs.json.tmp", "left over from a crash");
        using var log = Log.Capture();

        Preferences.Open(filePath);

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("moved it aside", error);
        Assert.False(Preferences.HasKey("a"), name);
        // With nothing recovered, Open writes no new file; one appears only at the next Save.
        Assert.False(File.Exists(filePath));
        var aside = Assert.Single(Directory.GetFiles(data.PathOf("player"), "prefs.json.corrupt-*"));
        // The suffix is a date of eight digits, T, a time of six digits and Z, as in
        // 20240131T120000Z.
        Assert.Matches(@"\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Contains(aside, error);
        Assert.Equal(content, File.ReadAllText(aside));

        Preferences.SetInt("a", 1);
        Preferences.Save();
        Preferences.Open(filePath);
        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.False(File.Exists(filePath + ".tmp"));
    }

    /// <summary>
    /// Both opens can fall within the same second and so give the same timestamp; the second file
    /// must then get another name instead of overwriting the first.
    /// </summary>
    [Fact]
    public void A_corrupt_file_set_aside_is_never_replaced_by_a_later_one()
    {
        data.Write("player/prefs.json", "first");
        Preferences.Open(filePath);
        data.Write("player/prefs.json", "second");
        Preferences.Open(filePath);

        var asides = Directory.GetFiles(data.PathOf("player"), "prefs.json.corrupt-*");

        // Folder listings have no promised order, so the contents are sorted before the
        // comparison.
        Assert.Equal(["first", "second"], asides.Select(File.ReadAllText).Order());
    }
}
