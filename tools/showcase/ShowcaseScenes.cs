using Engine;

namespace Showcase;

/// <summary>The scene catalogue of the showcase: the game's scenes in their build order, then the showcases.</summary>
internal static class ShowcaseScenes
{
    public static void Register(SceneCatalogue catalogue) => Register(catalogue, _ => ScenarioStart.AsPlayed);

    /// <summary>Every scene; <paramref name="startOf"/> says how each scenario scene opens.</summary>
    public static void Register(SceneCatalogue catalogue, Func<string, ScenarioStart> startOf)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        GameScenes.Register(catalogue, startOf);
        catalogue.Add(WindowShowcaseScene.Name, WindowShowcaseScene.Build);
        catalogue.Add(DeductionTextDemoScene.SceneName, DeductionTextDemoScene.Build);
        ThinkingShowcaseScene.Register(catalogue);
        CluePanelDemoScenes.Register(catalogue);
        TipsDemoScenes.Register(catalogue);
        HowToPlayDemoScenes.Register(catalogue);
        TutorialDemoScenes.Register(catalogue);
        SettingsDemoScenes.Register(catalogue);
        RoomDemoScenes.Register(catalogue);
        CloseUpDemoScenes.Register(catalogue);
    }
}
