using Engine;

namespace App;

/// <summary>Fills the scene catalogue in build order; the first scene is where the game starts.</summary>
internal static class AppScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Add(PlaceholderScene.Name, PlaceholderScene.Build);
        catalogue.Add(WindowShowcaseScene.Name, WindowShowcaseScene.Build);
        catalogue.Add(DeductionTextDemoScene.SceneName, DeductionTextDemoScene.Build);
        ScenarioScenes.RegisterAll(catalogue);
        ThinkingShowcaseScene.Register(catalogue);
        CluePanelDemoScenes.Register(catalogue);
    }

    public static IEnumerable<string> Names(SceneCatalogue catalogue) =>
        Enumerable.Range(0, catalogue.Count).Select(index => catalogue.NameAt(index)!);
}
