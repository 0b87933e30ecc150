using Engine;

/// <summary>
/// The first shipped scenario with its tips on show: "TipMenuDemo" the open tip menu, "TipChestDemo" the
/// earned tips with one chest open and the bar toward the next, "AchievementToastDemo" the toast of the
/// case's achievement. The showcase keeps its data in a folder of its own, so the player's progress stays
/// untouched.
/// </summary>
public static class TipsDemoScenes
{
    public const string ScenarioSceneName = "chapter_01_scenario_01";

    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var show in Enum.GetValues<TipsDemoStart.Show>())
        {
            catalogue.Add(show + "Demo", scene => Build(scene, show));
        }
    }

    private static void Build(Scene scene, TipsDemoStart.Show show)
    {
        ScenarioSceneBuilder.Build(scene, ScenarioSceneName);
        scene.CreateRoot("TipsDemo").AddComponent<TipsDemoStart>().show = show;
    }
}
