/*
 * Opens scenario scenes in a headless host and checks the tips by clicking scene objects, or by
 * calling the controllers directly where the way there is not the point. The constructor opens the
 * first case; Reopen stops that host and starts another on the same data folder, which stands for
 * a restart because saved progress outlives the host. Collect adds clue words and OpenFromMenu
 * walks through the bulb's menu. Tips looks the controller up on each use and so follows a Reopen,
 * while a dialog kept in a local belongs to the scene it was read from.
 */
using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.Tips;

/// <summary>
/// The tips of the shipped cases as a player reaches them: the bulb, the menu's pages, chests earned by
/// collecting clue words, and the earned tips kept across a restart. Played on the real scenario scenes.
/// </summary>
public sealed class TipsTests : IDisposable
{
    private const string FirstCase = "chapter_01_scenario_01";
    /// <summary>
    /// Used for the card game's help pages, which the first case does not have.
    /// </summary>
    private const string SecondCase = "chapter_01_scenario_02";
    private const string Shell = "ScenarioCanvas/ScenarioShell/";

    // The first case's twelve clue words: a share of four for each of its three tips.
    private static readonly string[] FirstCaseWords =
        ["hint_tobias_wrenn", "hint_mrs_pargeter", "hint_saloon_clock", "hint_longcase_clock", "hint_four_oclock", "hint_six_oclock",
         "hint_twenty_past_nine", "hint_leaned", "hint_slipped", "hint_pushed", "hint_anchor", "hint_ink_blot"];

    /// <summary>
    /// One folder per test, shared by every host the test opens, so it is deleted only after the
    /// last one has stopped.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("saltwick-tips-").FullName;
    private TestHost host;

    public TipsTests()
    {
        RealFonts.Install();
        host = OpenCase(FirstCase);
    }

    private static TipsController Tips => SceneObject.FindObjectOfType<TipsController>()!;

    public void Dispose()
    {
        // Stopping the host also fails the test on error lines it did not declare.
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(FirstCase, "Typo", "CheckYourWork_Typo", "The right word")]
    [InlineData(FirstCase, "Evidence", "CheckYourWork_Evidence", "The evidence")]
    [InlineData(FirstCase, "Assumptions", "CheckYourWork_Assumptions", "Assumptions")]
    [InlineData(SecondCase, "MiniGame", "MiniGameHelp", "The cards")]
    [InlineData(SecondCase, "MiniGameSuccess", "MiniGameSuccessHelp", "Cards in order")]
    public void The_bulb_opens_the_tip_menu_whose_buttons_open_their_pages(string sceneName, string button, string page, string heading)
    {
        if (sceneName != FirstCase)
        {
            Reopen(sceneName);
        }

        host.Click(GameTestBed.Find("ScenarioCanvas/TopBar/TipsButton"));
        Assert.True(GameTestBed.Find(Shell + "TipMenu").ActiveSelf);

        host.Click(GameTestBed.Find(Shell + "TipMenu/Panel/" + button));

        Assert.True(GameTestBed.Find(Shell + page).ActiveSelf);
        Assert.Equal(heading, host.TextOf(GameTestBed.Find(Shell + page + "/Panel/Heading")));
        host.Click(GameTestBed.Find(Shell + page + "/Panel/Close"));
        Assert.False(GameTestBed.Find(Shell + page).ActiveSelf);
        Assert.True(GameTestBed.Find(Shell + "TipMenu").ActiveSelf);
    }

    [Fact]
    public void A_case_without_cards_offers_no_help_with_cards()
    {
        Assert.Null(SceneObject.Find(Shell + "TipMenu/Panel/MiniGame"));
        Assert.Null(Tips.miniGameDialog);
    }

    [Fact]
    public void Each_share_of_clue_words_earns_one_tip_which_the_player_chooses_reads_and_finds_among_the_earned()
    {
        // One word short of a share: twelve words over three tips make four a tip, so nothing can
        // be earned yet.
        Collect(3);
        OpenFromMenu("CheckEarnedTips");
        var earned = Tips.collectedTipsDialog!;
        Assert.True(earned.noHintsEarnedText!.SceneObject.ActiveSelf);
        Assert.True(earned.bottomMessageText!.SceneObject.ActiveSelf);
        Assert.False(earned.earnHintButton!.SceneObject.ActiveSelf);
        // The bar fills against all twelve words, not against the share of four, while one mark
        // lights per word collected.
        Assert.Equal(3f / 12f, earned.fillerImg!.FillAmount, 3);
        Assert.Equal(3, earned.availableTipBarImages.Count(mark => mark.ActiveSelf));
        Assert.DoesNotContain(earned.tipChestsObjs, chest => chest.ActiveSelf);
        host.Click(GameTestBed.Find(Shell + "EarnedTips/Panel/Close"));

        // The fourth word completes the first share, so the earn button replaces the message at
        // the bottom.
        Collect(1);
        OpenFromMenu("CheckEarnedTips");
        Assert.True(earned.earnHintButton.SceneObject.ActiveSelf);
        Assert.False(earned.bottomMessageText.SceneObject.ActiveSelf);
        host.Click(earned.earnHintButton.SceneObject);

        var selection = Tips.tipSelectionMenuDialog!;
        Assert.Equal(3, selection.tipChestsObjs.Count(chest => chest.ActiveSelf));
        Assert.Equal("Trust the letter", host.TextOf(GameTestBed.Find(Shell + "TipSelection/Panel/Chests/Chest_tip_clocks/Title")));
        host.Click(GameTestBed.Find(Shell + "TipSelection/Panel/Chests/Chest_tip_clocks"));

        Assert.False(selection.GetHolder().ActiveSelf);
        var tip = GameTestBed.Find(Shell + "Tip_tip_clocks");
        Assert.True(tip.ActiveSelf);
        Assert.Equal("Trust the letter", host.TextOf(tip.FindChild("Panel/Heading")!));
        Assert.StartsWith("The shop is full of clocks", host.TextOf(tip.FindChild("Panel/Body")!), StringComparison.Ordinal);
        Assert.Equal(["tip_clocks"], Tips.earnedTipIds);

        host.Click(tip.FindChild("Panel/Close")!);
        // Closing a newly chosen tip leads to the earned list, which now shows that tip's chest
        // and no other.
        Assert.True(earned.GetHolder().ActiveSelf);
        Assert.Equal(["Chest_tip_clocks"], earned.tipChestsObjs.Where(chest => chest.ActiveSelf).Select(chest => chest.Name));
        Assert.False(earned.noHintsEarnedText.SceneObject.ActiveSelf);
        // The tip used up its share: 4 words less 1 x 4 leaves none toward the next.
        Assert.False(earned.earnHintButton.SceneObject.ActiveSelf);
        Assert.Equal(1, Tips.EarnedTipCount);
    }

    [Fact]
    public void A_tip_chosen_again_opens_without_counting_twice_and_a_restart_keeps_the_earned_tips_and_the_words_toward_the_next()
    {
        // Eight words pay for two tips. Choosing the same tip twice must use only one share, which
        // leaves four words and keeps the earn button showing after the restart.
        Collect(8);
        Tips.HandleChestClick("tip_words");
        Tips.HandleChestClick("tip_words");
        Assert.Equal(["tip_words"], Tips.earnedTipIds);

        Reopen(FirstCase);

        Assert.Equal(["tip_words"], Tips.earnedTipIds);
        OpenFromMenu("CheckEarnedTips");
        var earned = Tips.collectedTipsDialog!;
        Assert.True(earned.earnHintButton!.SceneObject.ActiveSelf);
        // Opening a tip from the earned list only shows it again; the list of ids must not grow.
        host.Click(GameTestBed.Find(Shell + "EarnedTips/Panel/Chests/Chest_tip_words"));
        Assert.True(GameTestBed.Find(Shell + "Tip_tip_words").ActiveSelf);
        Assert.Equal(["tip_words"], Tips.earnedTipIds);
    }

    [Fact]
    public void With_every_word_collected_every_tip_can_be_earned_after_which_only_the_all_earned_message_shows()
    {
        Collect(FirstCaseWords.Length);
        // Prepared before the first check and again after each choice. The words not yet used go
        // 12, 8, 4, each enough for a share of four, and then 0, when the check turns false.
        Tips.PrepareTipSelectionDialog();
        foreach (var tipId in new[] { "tip_ladder", "tip_words", "tip_clocks" })
        {
            Assert.True(Tips.collectedTipsDialog!.IsEnoughHintsCollectedToEarnNextTip());
            Tips.HandleChestClick(tipId);
            Tips.PrepareTipSelectionDialog();
        }

        var earned = Tips.collectedTipsDialog!;
        Assert.False(earned.IsEnoughHintsCollectedToEarnNextTip());
        Assert.True(earned.allEarnedText!.SceneObject.ActiveSelf);
        Assert.False(earned.noHintsEarnedText!.SceneObject.ActiveSelf);
        Assert.False(earned.earnHintButton!.SceneObject.ActiveSelf);
        Assert.False(earned.bottomMessageText!.SceneObject.ActiveSelf);
        Assert.False(earned.fillerImg!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(earned.availableTipBarImages, mark => mark.ActiveSelf);

        // Nothing is left to choose: the focus goes to the way out.
        var selection = Tips.tipSelectionMenuDialog!;
        Assert.Same(selection.firstSelectedButton, selection.GetFirstSelectedButton());
    }

    /// <summary>
    /// The name and the number 6 reach the same button. Enum.TryParse alone would also accept "7"
    /// and the comma-separated list, so the menu has to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("SelectTip", true)]
    [InlineData("6", true)]
    [InlineData("selecttip", false)]
    [InlineData("7", false)]
    [InlineData("Typo, SelectTip", false)]
    public void The_menu_takes_a_value_by_its_exact_name_or_number(string value, bool opensTheSelection)
    {
        // The menu is still closed here, so the search must include inactive objects.
        var menu = SceneObject.FindObjectOfType<TipMenu>(includeInactive: true)!;
        if (!opensTheSelection)
        {
            // Declared before the call: the host fails the test on an undeclared error, and
            // equally when a declared one never comes, so the refusal must be logged.
            host.ExpectError("Failed to parse '" + value + "' into TipMenuButtonValues.");
        }

        menu.OnMenuButtonClick(value);

        Assert.Equal(opensTheSelection, Tips.tipSelectionMenuDialog!.GetHolder().ActiveSelf);
    }

    /// <summary>
    /// The division rounds down (23 words over 4 tips give 5) and the result is at least 1: that
    /// covers 0 words over 3 tips, and 7 words with no tips to divide by.
    /// </summary>
    [Theory]
    [InlineData(40, 4, 10)]
    [InlineData(5, 4, 1)]
    [InlineData(12, 3, 4)]
    [InlineData(23, 4, 5)]
    [InlineData(7, 0, 1)]
    [InlineData(0, 3, 1)]
    public void The_clue_words_are_shared_evenly_among_the_tips_at_least_one_a_tip(int totalHints, int tips, int share) =>
        Assert.Equal(share, TipsController.HintsPerTip(totalHints, tips));

    [Fact]
    public void The_completion_panel_counts_the_tips_really_opened()
    {
        Collect(4);
        Tips.HandleChestClick("tip_words");

        Assert.Equal(1, ((IScenarioTips)Tips).EarnedTipCount);
        // The scenario controller must hold this very instance, or the count read through it could
        // differ from the one checked above.
        Assert.Same(Tips, ScenarioController.Instance!.tipsController);
    }

    /// <summary>
    /// Starts a host on the shared data folder and returns it once the case can be played.
    /// </summary>
    private TestHost OpenCase(string sceneName)
    {
        var opened = new TestHost(new EngineOptions { LogFileName = null, DataFolder = dataFolder });
        GameScenes.Register(opened.Scenes.Catalogue);
        opened.LoadScene(sceneName);
        // The profile and the scene's controller are not there as soon as LoadScene returns, so
        // frames are stepped until both are.
        Assert.True(opened.StepUntil(() => PlayerProfileController.Instance is { PlayerDataLoaded: true } && SceneObject.FindObjectOfType<TipsController>() is not null, 60));
        opened.StepFrames(3);
        // The intro is clicked away only if it is showing, so the same path serves a first start
        // and a restart.
        if (SceneObject.FindObjectOfType<TextIntroScreen>() is { SceneObject.ActiveSelf: true })
        {
            ScenarioScene.ClickPastTheIntro(opened);
        }

        return opened;
    }

    /// <summary>
    /// The old host stops before the new one opens, so two never work on the same data folder at
    /// once.
    /// </summary>
    private void Reopen(string sceneName)
    {
        host.Dispose();
        host = OpenCase(sceneName);
    }

    private void Collect(int count)
    {
        var controller = ScenarioController.Instance!;
        // Skips as many words as the profile already holds, so calls add up: Collect(3) and then
        // Collect(1) adds the fourth word. This relies on words being collected in the order of
        // FirstCaseWords.
        int already = PlayerProfileController.Instance!.GetCollectedHintsCount(controller.GetCurrentScenarioData());
        foreach (var word in FirstCaseWords.Skip(already).Take(count))
        {
            controller.AddHint(word);
        }

        host.StepFrames(2);
    }

    private void OpenFromMenu(string button)
    {
        host.Click(GameTestBed.Find("ScenarioCanvas/TopBar/TipsButton"));
        host.Click(GameTestBed.Find(Shell + "TipMenu/Panel/" + button));
    }
}
