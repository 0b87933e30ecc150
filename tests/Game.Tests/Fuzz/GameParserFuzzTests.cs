using System.Text;
using Engine;
using Fuzzing;
using Game.Tests.Progress;

namespace Game.Tests.Fuzz;

/// <summary>Every reader of authored content takes any bytes without throwing; each is seeded from the shipped files.</summary>
[Trait("Category", "Fuzz")]
public sealed class GameParserFuzzTests
{
    private static readonly byte[][] ShippedYaml = FuzzRun.ContentFiles("", "*.yaml");

    private static readonly Dictionary<string, Action<string>> Readers = new()
    {
        ["chapters"] = text => YamlAssetFile.Parse("chapters.yaml", text, "chapter catalogue", ScenarioSetupReader.ReadCatalogue),
        ["scenario"] = text => YamlAssetFile.Parse("scenario.yaml", text, "scenario", ScenarioSetupReader.ReadScenario),
        ["exploration"] = text => YamlAssetFile.Parse("exploration.yaml", text, "exploration file", ExplorationReader.ReadElements),
        ["solutions"] = text => YamlAssetFile.Parse("solutions.yaml", text, "solutions file", SolutionsReader.ReadSolutions),
        ["alternative-solutions"] = text => YamlAssetFile.Parse("alternative_solutions.yaml", text, "alternative solutions file", SolutionsReader.ReadPermutations),
        ["tips"] = text => YamlAssetFile.Parse("tips.yaml", text, "tips file", TipsReader.ReadTips),
        ["scene-layout"] = text => YamlAssetFile.Parse("scene.yaml", text, "scene layout", ScenarioLayoutReader.Read),
        ["walkthrough"] = text => YamlAssetFile.Parse("walkthrough.yaml", text, "walkthrough", Walkthrough.Read),
        ["version"] = text => YamlAssetFile.Parse("VersionObj.yaml", text, "version asset", VersionNumberAsset.Read),
        ["sprite-sheet"] = text => YamlAssetFile.Parse("sheet.yaml", text, "sprite sheet", PictureAssetReader.ReadSpriteSheet),
        ["localised-sprites"] = text => YamlAssetFile.Parse("sprites.yaml", text, "localised sprite list", PictureAssetReader.ReadLocalizedSprites),
        ["mugshots"] = text => YamlAssetFile.Parse("mugshots.yaml", text, "mugshot list", PictureAssetReader.ReadMugshots),
        ["props"] = text => YamlAssetFile.Parse("props.yaml", text, "prop list", IntermissionPropReader.ReadProps),
        ["movie"] = text => YamlAssetFile.Parse("movie.yaml", text, "movie", IntermissionMovieReader.ReadMovie),
    };

    public static TheoryData<string> YamlReaders => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(YamlReaders))]
    public void Yaml_reader(string reader)
    {
        FuzzRun.Run("yaml-" + reader, ShippedYaml, input => Readers[reader](FuzzRun.Text(input)));
    }

    [Fact]
    public void Csv_tables_read_into_definitions()
    {
        var seeds = FuzzRun.ContentFiles("tables", "*.csv");
        FuzzRun.Run("csv-definitions", seeds, input =>
        {
            DefLoader.LoadDefs(CSVReader.LoadFromText(FuzzRun.Text(input)), "fuzz", "textKey", out SortedDictionary<string, HintTypeDef> _);
            DefLoader.LoadDefs(CSVReader.LoadFromText(FuzzRun.Text(input)), "fuzz", "scenarioNumber", out SortedDictionary<string, ScenarioDef> _);
        });
    }

    [Fact]
    public void Deduction_markup_laid_out_on_a_panel_in_both_wrap_modes()
    {
        // Every marked-up line of the shipped string tables, in every language column.
        var seeds = FuzzRun.ContentFiles("strings", "*.csv")
            .SelectMany(file => Encoding.UTF8.GetString(file).Split('\n'))
            .Where(line => line.Contains('['))
            .Select(Encoding.UTF8.GetBytes)
            .ToList();
        using var scene = new DTTestScene();
        var panel = scene.AddPanel(width: 700);
        int run = 0;
        FuzzRun.Run("markup-layout", seeds, input =>
        {
            panel.wrappingMode = run++ % 2 == 0 ? WrappingMode.WordWrapping : WrappingMode.CharacterWrapping;
            panel.SetText(FuzzRun.Text(input), false);
            _ = panel.GetRawText();
            // The frame's end takes away what the new text replaced.
            scene.Step();
        }, briefInputs: 500);
        // What the panel logged of broken markup is the fuzzing's own business.
        scene.Host.TakeErrors();
    }
}

/// <summary>The cloud save blob decodes and applies whatever bytes arrive.</summary>
[Trait("Category", "Fuzz")]
public sealed class SaveBlobFuzzTests : FreshPreferenceStore
{
    // Applying a blob saves the store: a folder in memory, where there is one, keeps a long run fast.
    public SaveBlobFuzzTests()
        : base(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath())
    {
    }

    [Fact]
    public void Save_blob()
    {
        Preferences.SetString(PlayerId + "_MainGame_1_hintslots", "hint_ink_blot~~hint_clock");
        PlayerPrefsHelper.TryInsertKey(new KeyType(PlayerId + "_MainGame_1_hintslots", typeof(string)));
        Preferences.SetInt(PlayerId + "_MainGame_lastcompletedscenario", 2);
        PlayerPrefsHelper.TryInsertKey(new KeyType(PlayerId + "_MainGame_lastcompletedscenario", typeof(int)));
        var seed = PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: true);
        FuzzRun.Run("save-blob", [seed], input =>
        {
            // Each blob lands on an empty store, as on a new device, so the registry does not grow run-long.
            Preferences.DeleteAll();
            if (PlayerPrefsHelper.TryConvertBytesToKeyData(input) is { Count: > 0 } entries)
            {
                PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(entries);
            }
        }, briefInputs: 500);
    }
}
