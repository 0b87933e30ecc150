/*
 * The tests take a snapshot of a page, edit it, undo or redo the edit and compare snapshots. One
 * test works the buttons of the undo bar, the other the keyboard chords and finally PageUndo
 * itself. State builds the snapshot from three places that have to agree: the blanks, the
 * checker's record and the player's save. Every test owns its bed, and input needs frames or time
 * to pass before the result can be read.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>
/// Undo and redo on the real scenes with the real clue panel and the real keyboard: the pages, the checker's
/// records and the save come back exactly, a mistake check stays spent and a solved page stays solved.
/// </summary>
public sealed class PageUndoTests
{
    private const string Story = "ThinkingElement_Story";
    private const string Row = "ThinkingElement_Lights";
    private static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test");

    /// <summary>
    /// The three arrays are kept apart so that a failure tells which store was not restored, for
    /// example blanks that went back while the save did not.
    /// </summary>
    private sealed record PageState(string[] Words, string[] Checked, string[] Saved);

    private static PageState State(ThinkingSceneBed bed, string page)
    {
        var element = bed.Thinking.GetThinkingElement(page)!;
        // Ids and keys are parallel lists, joined into texts such as "pid_word=hint_lamp". A page
        // without a saved entry gives an empty array, so it compares equal to one whose entry is
        // empty.
        string[] saved = PlayerProfileController.Instance!.LoadSolvedPuzzlesFromElement(bed.Scenario.scenarioSetupData, page, out var ids, out var keys)
            ? ids!.Zip(keys!, (id, key) => id + "=" + key).ToArray()
            : [];
        // The pairs stay in the order in which the checker holds them, so an undo that restores
        // the words but not their recorded order fails the comparison.
        string[] recorded = bed.Checker.filledPuzzlesDictionary.TryGetValue(page, out var filled)
            ? filled.puzzleIds.Zip(filled.textKeys, (id, key) => id + "=" + key).ToArray()
            : [];
        return new PageState(element.Blanks().Select(blank => blank.textKey).ToArray(), recorded, saved);
    }

    /// <summary>
    /// Compares array by array, because the equality of a record compares its array members by
    /// reference and two equal snapshots would differ.
    /// </summary>
    private static void AssertSame(PageState expected, PageState actual)
    {
        Assert.Equal(expected.Words, actual.Words);
        Assert.Equal(expected.Checked, actual.Checked);
        Assert.Equal(expected.Saved, actual.Saved);
    }

    /// <summary>
    /// A new player is made for each call, but the progress lives in the bed, so a second call
    /// carries on where the first one stopped.
    /// </summary>
    private static void Play(ThinkingSceneBed bed, params string[] steps)
    {
        var player = new WalkthroughPlayer(bed.Host);
        foreach (string step in steps)
        {
            player.Play(WalkthroughStep.Parse(1, step, out _)!);
        }
    }

    private static void Chord(ThinkingSceneBed bed, Keyboard keyboard, string key)
    {
        // Ctrl goes down one frame before the letter, so it is already held when the letter
        // arrives. Both are released at the end, otherwise a following chord would not begin with
        // a fresh press.
        keyboard.SetButton("leftCtrl", true);
        bed.Host.Step();
        keyboard.SetButton(key, true);
        bed.Host.Step();
        keyboard.SetButton(key, false);
        keyboard.SetButton("leftCtrl", false);
        bed.Host.StepFrames(3);
    }

    private static void PressBarButton(ThinkingSceneBed bed, string name)
    {
        bed.Host.Click(bed.Host.FindObject("ScenarioCanvas/ThinkingPanel/PageUndoBar/" + name)!);
        bed.Host.StepFrames(2);
    }

    [Fact]
    public void A_swap_between_two_pages_is_undone_and_redone_as_one_edit_and_the_save_follows()
    {
        using var bed = new ThinkingSceneBed(sceneName: "chapter_09_scenario_02", contentRoot: FixtureRoot, realCluePanel: true);
        Play(bed, "press hs_desk", "place pid_word <- hint_lamp", "place pid_light_1 <- hint_candle");
        bed.Host.Click(bed.SelectorButton(bed.Thinking.GetThinkingElement(Story)!));
        // The pages need time to come to rest, because the drag takes its screen points from where
        // the blanks stand now.
        bed.Host.AdvanceSeconds(1.2);
        var (storyBefore, rowBefore) = (State(bed, Story), State(bed, Row));
        var from = bed.Thinking.GetThinkingElement(Story)!.Blanks().Single();
        var to = bed.Thinking.GetThinkingElement(Row)!.Blanks().First();
        // TransformVector applies the scale of the page to the offset. The drop point is moved
        // back by the result, so that the pointer's end position plus the offset falls on the
        // target blank.
        var lift = from.RectTransform.TransformVector(from.fatFingerOffset);
        bed.Host.Drag(bed.Host.ScreenPointOf(from.SceneObject), bed.Host.ScreenPointOf(to.SceneObject) - lift, 12);
        bed.Host.AdvanceSeconds(0.6);
        var (storyAfter, rowAfter) = (State(bed, Story), State(bed, Row));
        Assert.Equal(["hint_candle"], storyAfter.Words);

        // One press has to restore both pages: the lamp returns to the story and the candle to the
        // row.
        PressBarButton(bed, "UndoButton");
        AssertSame(storyBefore, State(bed, Story));
        AssertSame(rowBefore, State(bed, Row));

        PressBarButton(bed, "RedoButton");
        AssertSame(storyAfter, State(bed, Story));
        AssertSame(rowAfter, State(bed, Row));

        // Two undos: the swap, then the candle placed on the row.
        PressBarButton(bed, "UndoButton");
        PressBarButton(bed, "UndoButton");
        Assert.Equal(["", ""], State(bed, Row).Words);
        Assert.Empty(State(bed, Row).Saved);
        // The lamp was placed before the candle, so two undos do not reach it and the story page
        // still holds it.
        AssertSame(storyBefore, State(bed, Story));

        bed.Restart();
        Assert.Equal(["", ""], State(bed, Row).Words);
        AssertSame(storyBefore, State(bed, Story));
        // The words survive a restart through the save, but the undo history does not: the
        // PageUndo looked up afterwards has nothing to take back.
        Assert.False(SceneObject.FindObjectOfType<PageUndo>()!.CanUndo);
    }

    [Fact]
    public void Undo_after_a_mistake_check_keeps_the_check_spent_and_a_solved_page_stays_solved()
    {
        using var bed = new ThinkingSceneBed(InputSceneBuilder.AddTo, realCluePanel: true);
        var keyboard = bed.AddKeyboard();
        var undo = SceneObject.FindObjectOfType<PageUndo>()!;
        // Right and wrong words are both collected first, since the steps below place a wrong word
        // and later the right one.
        bed.Collect([.. ThinkingSceneBed.Answers.Select(answer => answer.Answer), .. ThinkingSceneBed.WrongWords.Values]);
        bed.OpenThinkingPanel();
        var wrong = ThinkingSceneBed.AnswersWithWrong(4);
        Play(bed, [.. ThinkingSceneBed.Answers.Select((answer, i) => $"place {answer.PuzzleId} <- {wrong[i]}")]);
        Play(bed, "check " + ThinkingSceneBed.Page);
        Assert.Equal(1, bed.Help.mistakeChecksUsed);

        // The last edit was the word in pid_cause, so that is what the undo empties. The mistake
        // check is no edit of its own: it is not what gets undone, and its count stays at 1.
        Chord(bed, keyboard, "z");
        Assert.Equal("", bed.Blank("pid_cause").textKey);
        Assert.Equal(1, bed.Help.mistakeChecksUsed);
        Chord(bed, keyboard, "y");
        Assert.Equal("hint_slipped", bed.Blank("pid_cause").textKey);
        Assert.False(bed.StoryPage.isAllSolutionsCorrect);

        Play(bed, "place pid_cause <- hint_leaned");
        bed.Host.AdvanceSeconds(0.5);
        Assert.True(bed.StoryPage.isAllSolutionsCorrect);
        Assert.False(undo.CanRedo);

        // Called directly to see the return value: on a solved page Undo answers false and leaves
        // the words and the count as they were.
        Assert.False(undo.Undo());
        Assert.True(bed.StoryPage.isAllSolutionsCorrect);
        Assert.Equal(ThinkingSceneBed.Answers.Select(answer => answer.Answer), bed.StoryPage.Blanks().Select(blank => blank.textKey));
        Assert.Equal(1, bed.Help.mistakeChecksUsed);
    }
}
