using Engine;

/// <summary>
/// The first shipped scenario with its clue panel open on a demo set of clue slots: "CluePanelDemo" shows
/// every slot with no page focused, "CluePanelDemoFiltered" the words that fit the first blank of the first
/// page. The demo slots are kept under a scenario of their own, so the player's progress stays untouched.
/// </summary>
public static class CluePanelDemoScenes
{
    public const string SceneName = "CluePanelDemo";
    public const string FilteredSceneName = "CluePanelDemoFiltered";
    public const string ScenarioSceneName = "chapter_01_scenario_01";

    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(SceneName, scene => Build(scene, filtered: false));
        catalogue.Add(FilteredSceneName, scene => Build(scene, filtered: true));
    }

    private static void Build(Scene scene, bool filtered)
    {
        ScenarioSceneBuilder.Build(scene, ScenarioSceneName);
        scene.CreateRoot("CluePanelDemo").AddComponent<CluePanelDemoStart>().filtered = filtered;
    }
}
