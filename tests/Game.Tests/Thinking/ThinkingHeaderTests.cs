/*
 * Checks how the story page judges its words: header text and colour, sound, help button, lock,
 * stamp and scenario completion. Each test puts words in through the bed's Fill, which reports
 * them to the solution checker one blank at a time, then steps the host and reads the page back.
 * xUnit builds a new instance for each case, so every case starts from a scene and save folder of
 * its own, which Dispose deletes. Sounds are cleared before filling, so the recorder holds only
 * what the filling caused.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

public sealed class ThinkingHeaderTests : IDisposable
{
    private readonly ThinkingSceneBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Each row gives the positions of the wrong blanks, counted from zero in the order of Answers,
    /// then the expected header, sound and help button state. Row [4] swaps only pid_cause's word,
    /// so hint_slipped stands in for hint_leaned and one mistake is expected.
    /// </summary>
    public static TheoryData<int[], string, string, bool> Verdicts() => new()
    {
        { [], "The scroll is filled in correctly.", "solverFullyCorrect", false },
        { [4], "Two or fewer slots are incorrect.", "solverAlmostCorrect", true },
        { [0, 2], "Two or fewer slots are incorrect.", "solverAlmostCorrect", true },
        { [0, 1, 3], "The scroll is not filled in correctly.", "solverIncorrect", true },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void A_full_page_of_five_blanks_shows_its_verdict_in_its_colour_with_its_sound(int[] wrong, string header, string sound, bool helpShown)
    {
        bed.Recorder.sounds.Clear();

        bed.Fill(ThinkingSceneBed.AnswersWithWrong(wrong));
        bed.Host.Step();

        Assert.Equal(header, bed.HeaderText);
        // Five words are reported one by one, yet exactly one solver sound may be heard. Other
        // sounds are filtered out first.
        Assert.Equal([sound], bed.Recorder.sounds.Where(played => played.StartsWith("solver", StringComparison.Ordinal)));
        // One and two mistakes share the default arm. A new row with four or five wrong would land
        // there too, so the switch must grow with the table.
        var colour = wrong.Length switch { 0 => bed.Header.panelColourSolved, 3 => bed.Header.panelColourError, _ => bed.Header.panelColourNearly };
        Assert.Equal(colour, bed.Header.headerText!.Color);
        Assert.All(bed.Header.frameColourTargets, frame => Assert.Equal(colour, frame.Color));
        Assert.Equal(helpShown, bed.Help.helpButton!.ActiveSelf);
        Assert.Equal(wrong.Length == 0, bed.StoryPage.isAllSolutionsCorrect);
        Assert.True(bed.StoryPage.isPuzzleCompletlyFilledIn);
    }

    [Fact]
    public void A_page_with_empty_blanks_says_so_silently_in_the_default_colour()
    {
        bed.Recorder.sounds.Clear();

        // Only the first four answers are reported, so pid_cause stays empty although no word is
        // wrong.
        bed.Fill(ThinkingSceneBed.AnswersWithWrong()[..4]);
        bed.Host.Step();

        Assert.Equal("The scroll is not filled in.", bed.HeaderText);
        Assert.Equal(Color.White, bed.Header.headerText!.Color);
        Assert.Empty(bed.Recorder.sounds);
        Assert.False(bed.Help.helpButton!.ActiveSelf);
        Assert.False(bed.StoryPage.isPuzzleCompletlyFilledIn);
    }

    [Fact]
    public void A_solved_page_locks_its_blanks_and_has_its_moment_of_verdict_sound_and_stamp_before_the_scenario_completes()
    {
        bed.Recorder.sounds.Clear();
        bed.Fill(ThinkingSceneBed.AnswersWithWrong());
        bed.Host.Step();

        // One step after the last word the page is already locked, with verdict, sound and stamp
        // in place, while the scenario is not yet saved as completed.
        Assert.False(bed.StoryPage.GetDTPanel()!.IsInteractable);
        Assert.All(bed.StoryPage.Blanks(), blank => Assert.False(blank.IsInteractable));
        Assert.Null(bed.Thinking.GetCurrentlySelectedDropInLabel());
        Assert.Equal(ThinkingHeaderMessage.Solved, bed.Header.CurrentMessage);
        Assert.Equal(["solverFullyCorrect"], bed.Recorder.sounds);
        var stamp = bed.StoryPage.solvedStamp!;
        Assert.True(stamp.ActiveSelf);
        Assert.True(stamp.GetComponent<RectTransform>()!.LocalScale.X > 1, "the stamp lands from above");
        Assert.False(bed.Scenario.isScenarioSavedAsCompleted);

        // The extra tenth of a second carries the clock past the end of the solved moment.
        bed.Host.AdvanceSeconds(ThinkingController.solvedMomentSeconds + 0.1);
        Assert.Equal(1, stamp.GetComponent<RectTransform>()!.LocalScale.X, 3);
        Assert.True(bed.Scenario.isScenarioSavedAsCompleted);
        Assert.True(PlayerProfileController.Instance!.LoadScenarioCompletionStatus(bed.Scenario.scenarioSetupData));
        Assert.Equal(["solverFullyCorrect", "scenarioComplete"], bed.Recorder.sounds);

        // The restart builds a new host on the same save folder, so the stamp is read from the
        // page again; the local variable belongs to the disposed scene. Its scale of 1 shows that
        // it does not land a second time.
        bed.Restart();
        Assert.True(bed.StoryPage.solvedStamp!.ActiveSelf);
        Assert.Equal(1, bed.StoryPage.solvedStamp.GetComponent<RectTransform>()!.LocalScale.X, 3);
    }

    [Fact]
    public void A_page_with_an_undiscovered_item_says_so_whatever_its_fillings_until_the_item_is_found()
    {
        using var itemBed = new ThinkingSceneBed(scene => AddItemSlot(scene, "item_ledger_leaf"));
        var item = itemBed.StoryPage.itemDiscoveryControllers.Single();
        itemBed.Recorder.sounds.Clear();

        // All five answers are right, so only the undiscovered item can hold the verdict back.
        itemBed.Fill(ThinkingSceneBed.AnswersWithWrong());
        itemBed.Host.Step();
        Assert.Equal(ThinkingHeaderMessage.Undiscovered, itemBed.Header.CurrentMessage);
        Assert.Equal(Color.White, itemBed.Header.headerText!.Color);
        Assert.DoesNotContain(itemBed.Recorder.sounds, played => played.StartsWith("solver", StringComparison.Ordinal));

        // What the item's slot does when a hotspot discovers the item.
        item.isItemDiscovered = true;
        // The answers are not reported again: the verdict that follows comes from the words
        // already in the blanks.
        itemBed.StoryPage.SetDiscovered(true);
        itemBed.StoryPage.UpdateTitleTextOnDiscovery();
        itemBed.Host.Step();

        Assert.Equal("The scroll is filled in correctly.", itemBed.HeaderText);
        Assert.Contains("solverFullyCorrect", itemBed.Recorder.sounds);
    }

    /// <summary>
    /// Runs as the bed's Extend step, after the builder has made ScenarioCanvas and before the load
    /// finishes.
    /// </summary>
    private static void AddItemSlot(Scene scene, string itemId)
    {
        var page = scene.FindRoot("ScenarioCanvas")!.GetComponentInChildren<ThinkingElement>(includeInactive: true)!;
        ItemSlotBuilder.Build(page.SceneObject, new ItemSlotLayout { itemId = itemId, position = new Vector2Int(1200, 700), size = new Vector2Int(160, 120) });
    }
}
