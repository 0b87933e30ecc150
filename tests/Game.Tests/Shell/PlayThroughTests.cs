/*
 * Plays the opening of the game end to end in one headless host: splash, main menu, case
 * selection, the first case, and back to the selection. Scenes are changed by clicks on objects
 * found by path, and each one is waited for by name and then by its fades before the next click.
 * Inside the case a walkthrough supplies the steps, with a substitute clue panel attached as the
 * scene loads. The final checks read the selection elements, so they prove that the completion
 * reached the player's progress.
 */
using Engine;
using Engine.UI;
using Game.Tests.Thinking;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>The way a player goes from the splash into the first case and back, with real pointer input.</summary>
public sealed class PlayThroughTests
{
    private const string FirstScenario = "chapter_01_scenario_01";

    /// <summary>
    /// Every step is a click: the case is solved by its walkthrough, with a stand-in for the clue panel,
    /// which is not built yet.
    /// </summary>
    [Fact]
    public void From_the_splash_into_the_first_case_and_back_to_find_it_completed_and_the_next_one_open()
    {
        RealFonts.Install();
        using var bed = new GameTestBed();
        // Subscribed before the first load, so the handler is already in place when the case scene
        // loads much later.
        bed.Host.Scenes.SceneLoaded += AddStandInCluePanel;
        bed.Host.LoadScene(GameGlobals.sceneNameSplash);
        bed.Host.Step();
        // The database instance must exist by now, and the entry must be in before the selection
        // opens, because the last checks look up an element for the second case.
        AddSecondScenarioToTheFirstChapter();

        bed.WaitForScene(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();
        Assert.Equal("New game", bed.Host.TextOf(Find("Canvas/Package_MainGame/NewGame")));
        bed.Host.Click(Find("Canvas/Package_MainGame"));

        bed.WaitForScene(GameGlobals.sceneNameScenarionSelection);
        bed.WaitForFades();
        Assert.Equal("Chapter One: The Anchor Letters", bed.Host.TextOf(Find("Canvas/ChapterName")));
        bed.Host.Click(Find("Canvas/Scenario_" + FirstScenario));

        bed.WaitForScene(FirstScenario);
        bed.WaitForFades();
        ScenarioScene.ClickPastTheIntro(bed.Host);
        var player = new WalkthroughPlayer(bed.Host);
        foreach (var step in Walkthrough.Load(FirstScenario)!.steps)
        {
            player.Play(step);
        }

        Assert.True(Find("ScenarioCanvas/ScenarioShell/CompletionPanel").ActiveSelf);
        Assert.Equal(" Solved without a single tip.", bed.Host.TextOf(Find("ScenarioCanvas/ScenarioShell/CompletionPanel/Panel_Standard/Content/MessageHolder/Tips")));
        bed.Host.Click(Find("ScenarioCanvas/ScenarioShell/CompletionPanel/Panel_Standard/ContextScenarioCompletion/Return"));

        bed.WaitForScene(GameGlobals.sceneNameScenarionSelection);
        var first = Find("Canvas/Scenario_" + FirstScenario).GetComponent<ScenarioSelectionElement>()!;
        var second = Find("Canvas/Scenario_chapter_01_scenario_02").GetComponent<ScenarioSelectionElement>()!;
        Assert.True(first.IsCompleted());
        Assert.True(first.unlockedScroll!.ActiveSelf);
        // Completing the first case is what opens the second: it is unlocked and in colour, but
        // not completed itself.
        Assert.True(second.IsUnlocked());
        Assert.False(second.IsCompleted());
        Assert.False(second.bwElements[0].Greyscale);
    }

    private static void AddStandInCluePanel(Scene scene)
    {
        // The event comes for each scene loaded, splash and menus included, and only the case has
        // the canvas the panel is put on.
        if (scene.Name == FirstScenario)
        {
            UIObject.Create("StandInCluePanel", scene.FindRoot("ScenarioCanvas")!).SceneObject.AddComponent<StandInCluePanel>();
        }
    }

    // The catalogue as it will be once the second case of the chapter is written.
    private static void AddSecondScenarioToTheFirstChapter()
    {
        // Chapter 1 with scenario number "02" is what the test later finds as
        // Scenario_chapter_01_scenario_02.
        var chapter = ScenarioDatabase.Instance!.chapterData![0];
        chapter.scenarioData.Add(new ScenarioSetupData
        {
            scenarioName = "The Second Letter",
            chapterNumber = chapter.chapterNumber,
            scenarioNumber = "02",
            packageName = PackageName.MainGame,
        });
    }
}
