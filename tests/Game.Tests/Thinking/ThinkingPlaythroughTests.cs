using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>The story page of the first scenario worked with the real pointer, from the selector to the solved scenario.</summary>
public sealed class ThinkingPlaythroughTests : IDisposable
{
    private readonly ThinkingSceneBed bed = new();

    public void Dispose() => bed.Dispose();

    private void Settle() => bed.Host.AdvanceSeconds(1);

    private void TapWord(string textKey)
    {
        // The label is looked up afresh each time because the panel destroys and rebuilds its
        // labels whenever it is shown. The lookup throws if the word is not on offer.
        bed.Host.Click(bed.CluePanel.Word(textKey).SceneObject);
        Settle();
    }

    private void DragWord(string textKey, string puzzleId)
    {
        bed.Host.Drag(bed.CluePanel.Word(textKey).SceneObject, bed.Blank(puzzleId).SceneObject, 12);
        Settle();
    }

    [Fact]
    public void A_player_focuses_the_page_fills_it_by_tapping_and_dragging_and_solves_the_scenario()
    {
        // The extra word is a wrong one of the sign's type, so that blank has two words to choose
        // from.
        bed.Collect([.. ThinkingSceneBed.Answers.Select(answer => answer.Answer), "hint_ink_blot"]);
        bed.OpenThinkingPanel();

        bed.Host.Click(bed.SelectorButton(bed.StoryPage));
        Settle();
        Assert.True(bed.StoryPage.IsFocussedElement());
        Assert.True(bed.StoryPage.SceneObject.IsChildOf(bed.Scenario.GetFadedBackgroundTransform()!.SceneObject));
        Assert.True(bed.Scenario.fadedBackground!.ActiveSelf);
        Assert.True(bed.CluePanel.isShowing);
        var spot = bed.Thinking.GetPositioner()!.GetActiveTransformPositions()[0];
        Assert.Equal(spot.Position, bed.StoryPage.SceneObject.GetRectTransform().Position);

        bed.Host.Click(bed.Blank("pid_sign").SceneObject);
        Settle();
        Assert.Same(bed.Blank("pid_sign"), bed.CluePanel.Selected);
        // Six words are collected but two are listed, the rest being of types the sign does not
        // allow. Sorting keeps the check independent of label order.
        Assert.Equal(["hint_anchor", "hint_ink_blot"], bed.CluePanel.labels.Select(label => label.textKey).Order());

        TapWord("hint_anchor");
        Assert.Equal("hint_anchor", bed.Blank("pid_sign").textKey);
        // Placing a word by tap moves the selection on to the next blank, and the clue panel
        // follows it.
        Assert.Same(bed.Blank("pid_clock"), bed.Thinking.GetCurrentlySelectedDropInLabel());
        Assert.Same(bed.Blank("pid_clock"), bed.CluePanel.Selected);

        DragWord("hint_saloon_clock", "pid_clock");
        Assert.Equal("hint_saloon_clock", bed.Blank("pid_clock").textKey);
        bed.Host.Click(bed.Blank("pid_time").SceneObject);
        Settle();
        TapWord("hint_four_oclock");
        Assert.Same(bed.Blank("pid_victim"), bed.CluePanel.Selected);
        TapWord("hint_tobias_wrenn");
        // Four of five blanks are filled here, and nothing has vibrated yet; the last word sets
        // off the single pattern checked below.
        Assert.Empty(bed.Recorder.vibrations);
        Assert.Equal("The scroll is not filled in.", bed.HeaderText);

        DragWord("hint_leaned", "pid_cause");

        Assert.Equal(ThinkingSceneBed.Answers.Select(answer => answer.Answer), bed.StoryPage.Blanks().Select(blank => blank.textKey));
        Assert.Equal("The scroll is filled in correctly.", bed.HeaderText);
        Assert.Equal([[150L, 50, 150, 50, 50]], bed.Recorder.vibrations);
        Assert.True(bed.StoryPage.isAllSolutionsCorrect);
        // DragWord has already let a second pass, so this wait surely outlasts the solved moment.
        bed.Host.AdvanceSeconds(ThinkingController.solvedMomentSeconds);
        Assert.True(bed.Scenario.isScenarioSavedAsCompleted);
        Assert.Null(bed.Thinking.GetCurrentlySelectedDropInLabel());
        Assert.True(bed.SelectorButton(bed.StoryPage).GetComponent<CollectedThinkingElementsSelectorButton>()!.checkMark!.ActiveSelf);

        // A locked page takes no more words.
        bed.Host.Click(bed.Blank("pid_sign").SceneObject);
        Settle();
        Assert.Null(bed.Thinking.GetCurrentlySelectedDropInLabel());
    }

    [Fact]
    public void Saved_fillings_come_back_into_the_page_after_a_restart()
    {
        bed.Collect("hint_anchor", "hint_saloon_clock");
        bed.OpenThinkingPanel();
        bed.Host.Click(bed.SelectorButton(bed.StoryPage));
        Settle();
        bed.Host.Click(bed.Blank("pid_sign").SceneObject);
        Settle();
        TapWord("hint_anchor");
        // A noun does not fit the time's blank.
        DragWord("hint_saloon_clock", "pid_time");
        Assert.Equal("", bed.Blank("pid_time").textKey);
        DragWord("hint_saloon_clock", "pid_clock");

        bed.Restart();

        Assert.Equal(["hint_anchor", "hint_saloon_clock", "", "", ""], bed.StoryPage.Blanks().Select(blank => blank.textKey));
        Assert.True(PlayerProfileController.Instance!.LoadSolvedPuzzlesFromElement(bed.Scenario.scenarioSetupData, ThinkingSceneBed.Page, out var ids, out var keys));
        // Only filled blanks are saved, and ids and keys pair up by position.
        Assert.Equal(["pid_sign", "pid_clock"], ids);
        Assert.Equal(["hint_anchor", "hint_saloon_clock"], keys);
        Assert.Equal("The scroll is not filled in.", bed.HeaderText);
    }
}
