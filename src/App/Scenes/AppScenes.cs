using Engine;

namespace App;

/// <summary>Fills the scene catalogue in build order: the game's scenes (the first is where it starts), then the window showcase.</summary>
internal static class AppScenes
{
    /// <summary>Every scene; <paramref name="startOf"/> says how each scenario scene opens.</summary>
    public static void Register(SceneCatalogue catalogue, Func<string, ScenarioStart> startOf)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        GameScenes.Register(catalogue, startOf);
        catalogue.Add(WindowShowcaseScene.Name, WindowShowcaseScene.Build);
        catalogue.Add(DeductionTextDemoScene.SceneName, DeductionTextDemoScene.Build);
        ThinkingShowcaseScene.Register(catalogue);
        CluePanelDemoScenes.Register(catalogue);
    }

    public static IEnumerable<string> Names(SceneCatalogue catalogue) =>
        Enumerable.Range(0, catalogue.Count).Select(index => catalogue.NameAt(index)!);
}
