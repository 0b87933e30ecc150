using Engine;

/// <summary>
/// The first shipped scenario with a close-up open: "CloseUpDemo" as it opens, "CloseUpZoomDemo" magnified by
/// the mouse wheel over it and dragged toward its top left corner, as far as the close-up's edges allow.
/// </summary>
public static class CloseUpDemoScenes
{
    public const string ScenarioSceneName = "chapter_01_scenario_01";
    public const string DialogId = "dlg_ledger";

    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add("CloseUpDemo", scene => Build(scene, zoomed: false));
        catalogue.Add("CloseUpZoomDemo", scene => Build(scene, zoomed: true));
    }

    private static void Build(Scene scene, bool zoomed)
    {
        ScenarioSceneBuilder.Build(scene, ScenarioSceneName);
        scene.CreateRoot("CloseUpDemo").AddComponent<CloseUpDemoStart>().zoomed = zoomed;
    }
}
