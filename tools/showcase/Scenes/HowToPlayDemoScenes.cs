using Engine;

/// <summary>
/// The first shipped scenario with how to play open on one of its pages: "HowToPlayDemo1" to "HowToPlayDemo3".
/// </summary>
public static class HowToPlayDemoScenes
{
    public const string ScenarioSceneName = "chapter_01_scenario_01";

    public const int PageCount = 3;

    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        for (int page = 0; page < PageCount; page++)
        {
            int shown = page;
            catalogue.Add("HowToPlayDemo" + (page + 1), scene => Build(scene, shown));
        }
    }

    private static void Build(Scene scene, int page)
    {
        ScenarioSceneBuilder.Build(scene, ScenarioSceneName);
        scene.CreateRoot("HowToPlayDemo").AddComponent<HowToPlayDemoStart>().page = page;
    }
}
