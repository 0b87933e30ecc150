using Engine;

namespace Showcase;

/// <summary>
/// The first scenario's thinking screen in set states, for looking at it in the window: a second page of
/// cards beside the story page, the story page solved, nearly solved, and nearly solved after a mistake
/// check, three words placed with the last taken back by the undo button, the details of a word tapped in
/// the letter, and the casebook after that. The states are played in by the same calls the pages make when a player fills them.
/// </summary>
internal static class ThinkingShowcaseScene
{
    public const string ScenarioScene = "chapter_01_scenario_01";

    public static readonly IReadOnlyDictionary<string, ThinkingShowcaseState> Scenes = new Dictionary<string, ThinkingShowcaseState>
    {
        ["ThinkingShowcase_SideBySide"] = ThinkingShowcaseState.SideBySide,
        ["ThinkingShowcase_Solved"] = ThinkingShowcaseState.Solved,
        ["ThinkingShowcase_NearlySolved"] = ThinkingShowcaseState.NearlySolved,
        ["ThinkingShowcase_MistakeCheck"] = ThinkingShowcaseState.MistakeCheck,
        ["ThinkingShowcase_Undone"] = ThinkingShowcaseState.Undone,
        ["ThinkingShowcase_ClueDetails"] = ThinkingShowcaseState.ClueDetails,
        ["ThinkingShowcase_Casebook"] = ThinkingShowcaseState.Casebook,
        ["ThinkingShowcase_CasebookNote"] = ThinkingShowcaseState.CasebookNote,
        ["ThinkingShowcase_Controls"] = ThinkingShowcaseState.Controls,
    };

    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var (name, state) in Scenes)
        {
            catalogue.Add(name, scene => Build(scene, state));
        }
    }

    private static void Build(Scene scene, ThinkingShowcaseState state)
    {
        ScenarioSceneBuilder.Build(scene, ScenarioScene);
        var canvas = scene.FindRoot("ScenarioCanvas");
        var thinking = canvas?.GetComponentInChildren<ThinkingController>(includeInactive: true);
        if (thinking?.SceneObject.FindChild("Pages") is not { } desk)
        {
            Log.Error("ThinkingShowcase: the scenario scene has no thinking panel");
            return;
        }

        var cards = ThinkingShowcaseDirector.CardWords
            .Select((word, i) => (word, Resources.LoadTexture("art/ui/icons/icon_" + ThinkingShowcaseDirector.CardPictures[i] + ".png")))
            .Where(card => card.Item2 is not null)
            .Select(card => (card.word, card.Item2!))
            .ToList();
        var cardPage = ThinkingScreenBuilder.AddPage(desk, PrePlacedPagePrefab.CardGamePage(ThinkingShowcaseDirector.CardPage, PostcardType.CardGame, ["pid_card1", "pid_card2", "pid_card3"], cards));
        cardPage._isDisocvered = true;
        thinking.thinkingElements = [.. thinking.thinkingElements, cardPage];
        scene.CreateRoot("ThinkingShowcase").AddComponent<ThinkingShowcaseDirector>().state = state;
    }
}
