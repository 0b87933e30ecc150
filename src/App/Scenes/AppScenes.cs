using Engine;

namespace App;

/// <summary>Fills the scene catalogue in build order: the game's scenes (the first is where it starts), then the window showcase.</summary>
internal static class AppScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        GameScenes.Register(catalogue);
        catalogue.Add(WindowShowcaseScene.Name, WindowShowcaseScene.Build);
        catalogue.Add(DeductionTextDemoScene.SceneName, DeductionTextDemoScene.Build);
        ThinkingShowcaseScene.Register(catalogue);
        CluePanelDemoScenes.Register(catalogue);
    }

    public static IEnumerable<string> Names(SceneCatalogue catalogue) =>
        Enumerable.Range(0, catalogue.Count).Select(index => catalogue.NameAt(index)!);
}
