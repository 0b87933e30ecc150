/*
 * Checks the static Localization class against CSV string tables written to a temporary content
 * root. GetString loads a table on demand and answers at once, while GetStringAsync returns a
 * lookup that, for a table not yet loaded, waits for Pump. The selected locale, the loaded tables
 * and the waiting lookups are shared static state, so Configure runs before and after each test to
 * start afresh. Log captures show which problems are reported and which fallbacks stay silent.
 */
namespace Engine.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly ContentRootFixture root = new();

    public LocalizationTests()
    {
        // The table mixes the cases the reader has to cope with: a byte order mark, CRLF line
        // ends, a quoted field holding doubled quotes and a line break, empty translations, and a
        // last row shorter than the header. The Hints table uses plain line feeds.
        root.Content.Write("strings/General.csv", [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(
            "key,en,de,ja\r\n" +
            "SETTINGS,Settings,Einstellungen,設定\r\n" +
            "EXIT GAME,Exit game,,ゲーム終了\r\n" +
            "GREETING,\"Hello, \"\"detective\"\"\nWelcome\",\"Hallo\",\r\n" +
            "SHORT,Only English\r\n")]);
        root.Content.Write("strings/Hints.csv", "key,en,fr,eo\nknife,knife,couteau,tranĉilo\n");
        root.Content.Write("strings/readme.txt", "not a table");
        Localization.Configure();
    }

    public void Dispose()
    {
        root.Dispose();
        // Configuring again makes the static class forget this test's tables and selected locale.
        Localization.Configure();
    }

    [Fact]
    public void The_locales_come_from_the_table_headers_with_their_own_names_and_en_is_selected()
    {
        // Each locale is listed once, in the order it is first met: General's columns, then the
        // new ones from Hints. A code without a known name, such as eo, serves as its own name.
        Assert.Equal(
            [new Locale("en", "English"), new Locale("de", "Deutsch"), new Locale("ja", "日本語"), new Locale("fr", "Français"), new Locale("eo", "eo")],
            Localization.AvailableLocales);
        Assert.Equal(new Locale("en", "English"), Localization.SelectedLocale);
    }

    [Fact]
    public void A_synchronous_lookup_loads_the_table_and_answers_in_the_selected_locale()
    {
        // Asking whether a table exists must not load it; only the lookup below does, and it
        // leaves other tables alone.
        Assert.True(Localization.HasTable("General"));
        Assert.False(Localization.IsTableLoaded("General"));

        Assert.Equal("Settings", Localization.GetString("General", "SETTINGS"));
        Assert.True(Localization.IsTableLoaded("General"));
        Assert.False(Localization.IsTableLoaded("Hints"));

        // Changing the locale needs no new load, as the loaded table answers for the new one. The
        // Japanese greeting is empty, so the English text comes back.
        Localization.SelectLocale("ja");
        Assert.Equal("設定", Localization.GetString("General", "SETTINGS"));
        Assert.Equal("Hello, \"detective\"\nWelcome", Localization.GetString("General", "GREETING"));
    }

    [Fact]
    public void A_table_name_matches_its_file_whatever_the_case()
    {
        Assert.True(Localization.HasTable("general"));
        Assert.Equal("Settings", Localization.GetString("general", "SETTINGS"));
        Assert.True(Localization.IsTableLoaded("GENERAL"));
    }

    /// <summary>
    /// The cases differ in why the text is missing: an empty field in the middle of a row, an empty
    /// one at its end, a row that stops early, and a locale that this table has no column for.
    /// </summary>
    [Theory]
    [InlineData("de", "EXIT GAME", "Exit game")]
    [InlineData("ja", "GREETING", "Hello, \"detective\"\nWelcome")]
    [InlineData("de", "SHORT", "Only English")]
    [InlineData("fr", "SETTINGS", "Settings")]
    public void A_missing_translation_falls_back_to_the_en_text(string locale, string key, string expected)
    {
        using var log = Log.Capture();
        Assert.True(Localization.SelectLocale(locale));

        Assert.Equal(expected, Localization.GetString("General", key));
        // Falling back is normal, so nothing may be logged.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_asynchronous_lookup_of_a_table_not_yet_loaded_completes_only_in_a_later_Pump()
    {
        var delivered = new List<string>();

        var lookup = Localization.GetStringAsync("Hints", "knife");
        lookup.OnCompleted(done => delivered.Add("first " + done.Result));
        // Placed between two working callbacks to show that its exception is logged and the later
        // one still runs.
        lookup.OnCompleted(_ => throw new InvalidOperationException("a broken callback"));
        lookup.OnCompleted(done => delivered.Add("second " + done.Result));

        Assert.False(lookup.IsDone);
        Assert.Empty(delivered);

        // The locale changes after the request but before the Pump, and the result is the French
        // text: a waiting lookup answers in the locale selected when it completes.
        Localization.SelectLocale("fr");
        using var log = Log.Capture();
        Localization.Pump();

        Assert.True(lookup.IsDone);
        Assert.True(lookup.Succeeded);
        Assert.Equal(["first couteau", "second couteau"], delivered);
        Assert.True(log.Contains(LogLevel.Error, "a broken callback"));
        Assert.True(Localization.IsTableLoaded("Hints"));

        // A callback added to a finished lookup runs at once, without another Pump.
        lookup.OnCompleted(done => delivered.Add("late " + done.Result));
        Assert.Equal("late couteau", delivered[^1]);
    }

    [Fact]
    public void An_asynchronous_lookup_of_a_loaded_table_is_done_before_it_returns()
    {
        // Loads the table first, which is what lets the asynchronous lookup finish without a Pump.
        Localization.GetString("General", "SETTINGS");
        string? delivered = null;

        var lookup = Localization.GetStringAsync("General", "SETTINGS");
        lookup.OnCompleted(done => delivered = done.Result);

        Assert.True(lookup.IsDone);
        Assert.Equal("Settings", delivered);
    }

    [Fact]
    public void A_lookup_requested_while_lookups_complete_waits_for_the_next_Pump()
    {
        StringLookup? inner = null;
        // The inner request is made from a callback that runs inside the first Pump. Leaving it
        // for the next one means that a callback which keeps asking cannot keep a single Pump
        // going.
        Localization.GetStringAsync("General", "SETTINGS").OnCompleted(_ => inner = Localization.GetStringAsync("Hints", "knife"));

        Localization.Pump();
        Assert.False(inner!.IsDone);

        Localization.Pump();
        Assert.Equal("knife", inner.Result);
    }

    [Theory]
    [InlineData("General", "MISSING")]
    [InlineData("Missing", "SETTINGS")]
    public void A_missing_key_or_table_fails_the_lookup_with_a_warning_naming_both(string table, string key)
    {
        using var log = Log.Capture();

        Assert.Equal(string.Empty, Localization.GetString(table, key));
        var lookup = Localization.GetStringAsync(table, key);
        Localization.Pump();

        Assert.True(lookup.IsDone);
        Assert.False(lookup.Succeeded);
        Assert.Equal(string.Empty, lookup.Result);
        var warnings = log.Messages(LogLevel.Warning);
        // One warning comes from the synchronous lookup and one from the asynchronous one. Both
        // calls return an empty string instead of throwing.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, warning => Assert.Contains($"'{table}'", warning));
        Assert.All(warnings, warning => Assert.Contains($"'{key}'", warning));
        Assert.False(Localization.IsTableLoaded("Missing"));
        Assert.False(Localization.HasTable("Missing"));
    }

    [Fact]
    public void The_change_notice_fires_once_for_each_actual_change()
    {
        var notices = new List<string>();
        // Noting the selected locale beside the event's argument shows that the selection has
        // already changed when the notice goes out.
        void OnChanged(Locale locale) => notices.Add(locale.Code + "=" + Localization.SelectedLocale.Code);
        Localization.SelectedLocaleChanged += OnChanged;
        using var log = Log.Capture();
        try
        {
            // The return value says whether the locale is known, not whether it changed: en is
            // already selected, and DE matches de whatever the case, so both return true without a
            // notice. The unknown xx returns false and leaves the selection alone.
            Assert.True(Localization.SelectLocale("en"));
            Assert.True(Localization.SelectLocale("de"));
            Assert.True(Localization.SelectLocale("de"));
            Assert.True(Localization.SelectLocale("DE"));
            Assert.False(Localization.SelectLocale("xx"));
            Assert.True(Localization.SelectLocale("ja"));
            Assert.True(Localization.SelectLocale("en"));
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Localization.SelectedLocaleChanged -= OnChanged;
        }

        Assert.Equal(["de=de", "ja=ja", "en=en"], notices);
        Assert.Equal("ja", Localization.AvailableLocales[2].Code);
        Assert.Single(log.Messages(LogLevel.Warning), warning => warning.Contains("unknown locale 'xx'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_malformed_table_logs_each_problem_with_file_and_line_and_keeps_the_good_rows()
    {
        root.Content.Write("strings/Broken.csv",
            "key,en,de\n" +
            "GOOD,Good,Gut\n" +
            ",No key,Kein Schlüssel\n" +
            "GOOD,Again,Wieder\n" +
            "WIDE,Wide,Breit,extra\n" +
            "OPEN,\"never closed\n");
        using var log = Log.Capture();

        Assert.Equal("Good", Localization.GetString("Broken", "GOOD"));
        Assert.Equal("Wide", Localization.GetString("Broken", "WIDE"));
        Assert.Equal("never closed\n", Localization.GetString("Broken", "OPEN"));

        string[] expected =
        [
            "line 3: the row has no key",
            "line 4: key 'GOOD' was already defined on line 2",
            "line 5: 4 fields where the header has 3",
            "line 6: a quoted field is not closed",
        ];
        var errors = log.Messages(LogLevel.Error);
        // Zip stops at the shorter list, so the counts are compared first; otherwise a missing
        // error would go unnoticed.
        Assert.Equal(expected.Length, errors.Count);
        Assert.All(expected.Zip(errors), pair => Assert.Contains(pair.First, pair.Second));
        Assert.All(errors, error => Assert.StartsWith("Localization: malformed string table 'strings/Broken.csv' line ", error));
    }

    [Fact]
    public void Configuring_again_fails_the_waiting_lookups_and_forgets_the_tables()
    {
        Localization.GetString("General", "SETTINGS");
        Localization.SelectLocale("de");
        var waiting = Localization.GetStringAsync("Hints", "knife");

        Localization.Configure();

        // The lookup is ended as failed by Configure itself, with no Pump, so its caller is not
        // left waiting for a table that was forgotten.
        Assert.True(waiting.IsDone);
        Assert.False(waiting.Succeeded);
        Assert.False(Localization.IsTableLoaded("General"));
        Assert.Equal("en", Localization.SelectedLocale.Code);
    }

    [Fact]
    public void Tables_can_live_in_another_folder_of_the_content_root()
    {
        root.Content.Write("text/alt/Menu.csv", "key,en,ko\nPLAY,Play,플레이\n");

        // The argument replaces the default strings folder, so the locales now come from Menu.csv
        // alone.
        Localization.Configure("text/alt");
        Localization.SelectLocale("ko");

        Assert.Equal([new Locale("en", "English"), new Locale("ko", "한국어")], Localization.AvailableLocales);
        Assert.Equal("플레이", Localization.GetString("Menu", "PLAY"));
    }
}
