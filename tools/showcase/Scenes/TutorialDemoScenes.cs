using Engine;

namespace Showcase;

/// <summary>
/// A new player's first-time help, one scene per moment: "TutorialDemo_Hotspot", "_Phrase" and "_Drag" (the
/// pointing hands of the first case's room and letter), "_NoClues" and "_Incorrect" (the notes of its page),
/// "_Cards" (the note of the second case's cards).
/// </summary>
public static class TutorialDemoScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var step in Enum.GetValues<TutorialDemoStep>())
        {
            var shown = step;
            catalogue.Add("TutorialDemo_" + step, scene => Build(scene, shown));
        }
    }

    private static void Build(Scene scene, TutorialDemoStep step)
    {
        ScenarioSceneBuilder.Build(scene, step == TutorialDemoStep.Cards ? "chapter_01_scenario_02" : "chapter_01_scenario_01");
        scene.CreateRoot("TutorialDemo").AddComponent<TutorialDemoDirector>().step = step;
    }
}
