using Engine;

/// <summary>
/// Where the authored YAML assets live under content/ and how each is loaded. A scenario's files are
/// in scenarios/SCENE NAME/: scenario.yaml (setup data), exploration.yaml (rooms, dialogs, hotspots),
/// solutions.yaml, alternative_solutions.yaml and tips.yaml; only scenario.yaml is required.
/// Pictures, sounds and string tables named in them are resolved while loading.
/// </summary>
public static class ContentAssets
{
    public const string ChapterCataloguePath = "scenarios/chapters.yaml";

    public static string ScenarioFolder(string sceneName) => "scenarios/" + sceneName;

    public static bool ScenarioExists(string sceneName) => Resources.Exists(ScenarioFolder(sceneName) + "/scenario.yaml");

    /// <summary>All chapters in catalogue order, each with the setup data of its scenarios.</summary>
    public static List<ChapterSetupData> LoadChapters(string path = ChapterCataloguePath) =>
        YamlAssetFile.Load(path, "chapter catalogue", ScenarioSetupReader.ReadCatalogue) ?? [];

    public static ScenarioSetupData? LoadScenarioSetup(string sceneName) =>
        YamlAssetFile.Load(ScenarioFolder(sceneName) + "/scenario.yaml", "scenario", ScenarioSetupReader.ReadScenario);

    /// <summary>The scenario's setup data with its exploration elements, puzzle data, thinking pages, alternative solutions and tips.</summary>
    public static ScenarioContent? LoadScenario(string sceneName)
    {
        var setup = LoadScenarioSetup(sceneName);
        if (setup == null)
        {
            return null;
        }

        var folder = ScenarioFolder(sceneName);
        setup.explorationElements = YamlAssetFile.Load(folder + "/exploration.yaml", "exploration file", ExplorationReader.ReadElements) ?? [];
        var solutions = YamlAssetFile.Load(folder + "/solutions.yaml", "solutions file", SolutionsReader.ReadSolutions);
        return new ScenarioContent(
            setup,
            solutions?.solutionData,
            solutions?.StoryPostCardLabels ?? [],
            YamlAssetFile.Load(folder + "/alternative_solutions.yaml", "alternative solutions file", SolutionsReader.ReadPermutations),
            YamlAssetFile.Load(folder + "/tips.yaml", "tips file", TipsReader.ReadTips),
            solutions?.thinkingPages ?? []);
    }

    public static SpriteSheetAnimatorData? LoadSpriteSheet(string path) =>
        YamlAssetFile.Load(path, "sprite sheet", PictureAssetReader.ReadSpriteSheet);

    public static LocalizedSpriteArrayData? LoadLocalizedSprites(string path) =>
        YamlAssetFile.Load(path, "localised sprite list", PictureAssetReader.ReadLocalizedSprites);

    public static List<MugshotSetupData> LoadMugshots(string path) =>
        YamlAssetFile.Load(path, "mugshot list", PictureAssetReader.ReadMugshots) ?? [];

    public static List<IntermissionPropSetupData> LoadIntermissionProps(string path = IntermissionPropsPath) =>
        YamlAssetFile.Load(path, "prop list", IntermissionPropReader.ReadProps) ?? [];

    /// <summary>The folder of the movies: one NAME.yaml per movie, and the chapter map's story props in props.yaml.</summary>
    public const string IntermissionsFolder = "intermissions";

    public const string IntermissionPropsPath = IntermissionsFolder + "/props.yaml";

    public static string MoviePath(string name) => IntermissionsFolder + "/" + name + ".yaml";

    public static bool MovieExists(string name) => name.Length > 0 && MoviePath(name) != IntermissionPropsPath && Resources.Exists(MoviePath(name));

    public static IntermissionMovieData? LoadMovie(string name) =>
        YamlAssetFile.Load(MoviePath(name), "movie", IntermissionMovieReader.ReadMovie);

    /// <summary>The names of the movies in the intermissions folder, in name order.</summary>
    public static IReadOnlyList<string> MovieNames()
    {
        var root = Resources.FullPath(IntermissionsFolder);
        return root == null || !Directory.Exists(root)
            ? []
            : Directory.EnumerateFiles(root, "*.yaml")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Where(MovieExists)
                .Order(StringComparer.Ordinal)
                .ToList();
    }
}
