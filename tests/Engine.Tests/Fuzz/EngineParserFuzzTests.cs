/*
 * Hands the engine's parsers for CSV tables, preference files and input action JSON to
 * FuzzRun.Run, each with valid seed data and a callback that parses one input. A callback passes
 * by returning, so damaged input has to end in a result or a reported fault, not in an exception.
 * The preference test goes further and checks a round trip.
 */
using Engine;
using Engine.Input;
using Engine.Tests.Input;
using Fuzzing;

namespace Engine.Tests;

/// <summary>Every engine parser of outside data takes any bytes without throwing.</summary>
[Trait("Category", "Fuzz")]
public sealed class EngineParserFuzzTests
{
    [Fact]
    public void Csv_tables_and_string_tables()
    {
        var seeds = FuzzRun.ContentFiles("tables", "*.csv").Concat(FuzzRun.ContentFiles("strings", "*.csv")).ToList();
        FuzzRun.Run("csv", seeds, input =>
        {
            var reader = new CsvReader(FuzzRun.Text(input));
            // Walking the rows and turning them into text makes the reader do its work even if it
            // reads lazily.
            foreach (var row in reader.ReadAll())
            {
                _ = row.ToString();
            }
        });
    }

    [Fact]
    public void Preference_file()
    {
        // Covers strings containing quotes, braces and tildes, an int, a float, and NaN, for which
        // JSON has no number.
        var values = new Dictionary<string, object>
        {
            ["LOCALUSER"] = "{\"key\":\"LOCALUSER_LastLocalSaveTime\",\"type\":\"String\"}~{\"key\":\"LOCALUSER_MainGame_1_hintslots\",\"type\":\"String\"}",
            ["LOCALUSER_MainGame_1_hintslots"] = "hint_ink_blot~~hint_clock",
            ["LOCALUSER_MainGame_lastcompletedscenario"] = 2,
            ["MusicVolume"] = 0.75f,
            ["Odd"] = float.NaN,
        };
        byte[][] seeds = [PreferenceFileFormat.Write(values), "{\"version\":1,\"entries\":{\"a\":{\"type\":\"int\",\"value\":1}}}"u8.ToArray()];
        FuzzRun.Run("preference-file", seeds, input =>
        {
            // What reads cleanly writes back to a file that reads the same.
            var content = PreferenceFileFormat.Read(input);
            // A reported fault is an accepted answer to damaged input, so only clean reads go on
            // to the round trip.
            if (content.Fault is null)
            {
                var again = PreferenceFileFormat.Read(PreferenceFileFormat.Write(content.Values));
                Assert.Null(again.Fault);
                // Compares the number of entries, not their values.
                Assert.Equal(content.Values.Count, again.Values.Count);
            }
        });
    }

    [Fact]
    public void Input_action_asset_json()
    {
        // The asset is embedded in the assembly that holds InputFixture, so it is looked up there
        // and not on disk.
        using var stream = typeof(InputFixture).Assembly.GetManifestResourceStream("TestActions.json")!;
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        FuzzRun.Run("input-actions", [memory.ToArray()], input => InputActionAsset.FromJson(FuzzRun.Text(input)));
    }
}
