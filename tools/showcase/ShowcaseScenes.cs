using Engine;

namespace Showcase;

/// <summary>The scene catalogue of the showcase: the game's scenes in their build order, then the showcases.</summary>
internal static class ShowcaseScenes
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
}
