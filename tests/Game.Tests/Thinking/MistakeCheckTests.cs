/*
 * Covers the mistake check of a story page: the marks beside the blanks, the limited number of
 * checks, its icons, and the help popup that spends a check. Most tests fill the page with chosen
 * wrong answers, press the check through bed.Help or the popup, and then compare marks, published
 * events and the used count. Recorders attached to the shared event handler or to a static event
 * are removed before the final assertions, so that a failure there does not leave them attached
 * for later tests. Each test runs on its own bed.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.Thinking;

public sealed class MistakeCheckTests : IDisposable
{
    private readonly ThinkingSceneBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Inactive marks are included, since the hidden ones have to be found as well.
    /// </summary>
    private List<MistakeCheckIcon> Marks() => bed.StoryPage.SceneObject.GetComponentsInChildren<MistakeCheckIcon>(includeInactive: true).ToList();

    /// <summary>
    /// A mark counts as shown only if both its icon and its frame are switched on. ActiveSelf looks
    /// at their own switches, so a closed panel around them does not matter.
    /// </summary>
    private static bool Shown(MistakeCheckIcon mark) => mark.icon!.SceneObject.ActiveSelf && mark.frame!.SceneObject.ActiveSelf;

    [Fact]
    public void A_mistake_check_marks_every_blank_until_the_next_change_of_the_page()
    {
        // The answers at indexes 1 and 3 are wrong, which gives the check, cross, check, cross,
        // check expected below.
        bed.Fill(ThinkingSceneBed.AnswersWithWrong(1, 3));
        bed.Host.Step();
        // Filling the page may have played sounds; only those of the check should be compared.
        bed.Recorder.sounds.Clear();

        bed.Help.OnMistakeCheckButtonPress();
        bed.Host.Step();

        var marks = Marks();
        Assert.Equal(ThinkingSceneBed.Answers.Select(answer => answer.PuzzleId), marks.Select(mark => mark.GetPuzzleId()));
        Assert.All(marks, mark => Assert.True(Shown(mark)));
        Assert.Equal(["check", "cross", "check", "cross", "check"], marks.Select(mark => mark.icon!.Sprite!.Texture.Name.Replace("icon_", "", StringComparison.Ordinal)));
        // The check's own verdict sound, then the one of the marks.
        Assert.Equal(["solverAlmostCorrect", "solverAlmostCorrect"], bed.Recorder.sounds);
        // Only a wrong blank's mark is animated. This is asked before time advances, while the
        // tween still runs.
        Assert.True(Tweens.IsTweening(marks[1].icon!.RectTransform));
        Assert.False(Tweens.IsTweening(marks[0].icon!.RectTransform));
        // Lets the animation end, so the marks are measured at rest.
        bed.Host.AdvanceSeconds(1);
        Assert.All(marks, AssertBesideItsWord);

        bed.Fill(null, "hint_saloon_clock");
        bed.Host.Step();

        Assert.All(Marks(), mark => Assert.False(Shown(mark)));
    }

    /// <summary>A verdict mark lies inside its blank, after the last letter of the blank's word.</summary>
    private static void AssertBesideItsWord(MistakeCheckIcon mark)
    {
        var blank = mark.dtLabel!;
        var shown = mark.icon!.RectTransform.WorldRect;
        var word = blank.solutionText!;
        // The text's rectangle can be wider than its letters, so the end is the centre plus half
        // the preferred width in world units: a centre at 100 and a width of 40 give 120.
        float wordEnd = word.RectTransform.WorldRect.Center.X + (word.RectTransform.TransformVector(new Vector2(word.PreferredWidth, 0)).X / 2);
        Assert.True(shown.XMin >= wordEnd - 0.5f, $"The mark {shown} covers '{word.Value}', which ends at {wordEnd}.");
        Assert.True(shown.XMax <= blank.RectTransform.WorldRect.XMax + 0.5f, $"The mark {shown} runs out of its blank {blank.RectTransform.WorldRect}.");
    }

    /// <summary>
    /// A maximum of 3 allows three checks and refuses the fourth. With -1 there is no limit, so the
    /// sixth passes too. With 0 the loop does not run and the very first press is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(-1, 5, false)]
    [InlineData(0, 0, true)]
    public void The_budget_allows_its_checks_and_refuses_one_more(int maximum, int allowed, bool runsOut)
    {
        bed.Help.maximumMistakeChecks = maximum;
        bed.Fill(ThinkingSceneBed.AnswersWithWrong(0));
        var checks = new List<MistakeCheckerEventData>();
        Action<MistakeCheckerEvent> record = check => checks.Add(check.Data);
        EventHandler.Instance().SubscribeTo(record);

        for (int i = 0; i < allowed; i++)
        {
            Assert.True(bed.Help.GetMistakeChecksAvailable());
            bed.Help.OnMistakeCheckButtonPress();
        }

        // The press beyond the allowed number; whether it counts is what the rows differ in.
        bed.Help.OnMistakeCheckButtonPress();
        EventHandler.Instance().UnsubscribeFrom(record);

        // A refused press publishes no event: 3 stays 3, while the unlimited row goes from 5 to 6.
        Assert.Equal(runsOut ? allowed : allowed + 1, checks.Count);
        Assert.Equal(!runsOut, bed.Help.GetMistakeChecksAvailable());
        bed.Help.GetMistakeChecksCount(out int max, out int used);
        Assert.Equal((maximum, runsOut ? allowed : allowed + 1), (max, used));
        Assert.Equal(runsOut ? [$"Exceeded maximum mistake checks ({allowed} / {maximum})"] : [], bed.Host.TakeErrors());
    }

    [Fact]
    public void The_used_checks_are_saved_and_come_back_with_the_scenario()
    {
        bed.Fill(ThinkingSceneBed.AnswersWithWrong(0));
        bed.Help.OnMistakeCheckButtonPress();
        bed.Help.OnMistakeCheckButtonPress();

        bed.Restart();

        Assert.Equal(2, bed.Help.mistakeChecksUsed);
        Assert.True(bed.Help.GetMistakeChecksAvailable());
        var icons = bed.Help.mistakeChecksAvailableIcons;
        // Filled icons stand for checks left, not used: two of three are spent, so one is filled.
        Assert.Equal([bed.Help.mistakeCheckIconFilled, bed.Help.mistakeCheckIconEmpty, bed.Help.mistakeCheckIconEmpty], icons.Select(icon => icon.Sprite));
    }

    [Fact]
    public void Budget_icons_show_the_checks_left_and_hide_beyond_the_maximum()
    {
        var help = bed.Help;
        var header = help.mistakeChecksAvailableIcons[0].SceneObject.Parent!;
        // Two more icons beside the existing three make five, more than the maximum of three, so
        // the last two must hide.
        help.mistakeChecksAvailableIcons.AddRange(Enumerable.Range(0, 2).Select(i => UIObject.Create("Extra" + i, header).SceneObject.AddComponent<Image>()));
        help.mistakeChecksUsed = 1;

        // The used count was set directly, so the icons are redrawn by hand.
        help.RefreshMistakeCheckerIcons();

        var icons = help.mistakeChecksAvailableIcons;
        Assert.Equal([true, true, true, false, false], icons.Select(icon => icon.SceneObject.ActiveSelf));
        Assert.Equal([help.mistakeCheckIconFilled, help.mistakeCheckIconFilled, help.mistakeCheckIconEmpty], icons.Take(3).Select(icon => icon.Sprite));
        Assert.Equal(new Vector2(96, 96), icons[0].RectTransform.SizeDelta);
    }

    [Fact]
    public void The_help_button_raises_the_help_notice_with_its_help()
    {
        bed.Fill(ThinkingSceneBed.AnswersWithWrong(0));
        bed.OpenThinkingPanel();
        bed.Host.Click(bed.SelectorButton(bed.StoryPage));
        bed.Host.AdvanceSeconds(1);
        ThinkingElementHelp? clicked = null;
        Action<ThinkingElementHelp> record = help => clicked = help;
        ThinkingElementHelp.OnHelpButtonClicked += record;

        bed.Host.Click(bed.Help.helpButton!);
        ThinkingElementHelp.OnHelpButtonClicked -= record;

        Assert.Same(bed.Help, clicked);
    }

    [Fact]
    public void The_help_popup_spends_a_check_with_its_button_and_refuses_when_none_is_left()
    {
        bed.Fill(ThinkingSceneBed.AnswersWithWrong(2));
        bed.OpenThinkingPanel();
        bed.Host.Click(bed.SelectorButton(bed.StoryPage));
        bed.Host.AdvanceSeconds(1);
        var popup = SceneObject.FindObjectOfType<ThinkingPanelHelpPopup>()!;
        var checks = new List<MistakeCheckerEventData>();
        Action<MistakeCheckerEvent> record = check => checks.Add(check.Data);
        EventHandler.Instance().SubscribeTo(record);

        // One check spent of three, so the popup should open with two filled icons.
        bed.Help.mistakeChecksUsed = 1;
        bed.Host.Click(bed.Help.helpButton!);
        bed.Host.AdvanceSeconds(0.5);
        Assert.True(popup.GetHolder().ActiveInHierarchy);
        Assert.Equal([popup.mistakeCheckIconFilled, popup.mistakeCheckIconFilled, popup.mistakeCheckIconEmpty], popup.mistakeChecksAvailableIcons.Select(icon => icon.Sprite));

        bed.Host.Click(popup.checkForMistakesButton!.SceneObject);
        bed.Host.AdvanceSeconds(0.5);
        Assert.False(popup.GetHolder().ActiveInHierarchy);
        Assert.Equal(2, bed.Help.mistakeChecksUsed);
        // One of the answers is wrong, so the event reports one correct answer fewer than there
        // are blanks.
        Assert.Equal(ThinkingSceneBed.Answers.Length - 1, Assert.Single(checks).correctAnswers);

        // Uses up the whole budget, so that the popup opens with nothing left to spend.
        bed.Help.mistakeChecksUsed = ThinkingElementHelp.DefaultMistakeChecks;
        bed.Host.Click(bed.Help.helpButton!);
        bed.Host.AdvanceSeconds(0.5);
        // Called directly because the button is not interactable now; the handler has to refuse by
        // itself as well.
        popup.OnCheckForMistakesClicked();
        EventHandler.Instance().UnsubscribeFrom(record);

        Assert.False(popup.checkForMistakesButton.Interactable);
        Assert.True(popup.GetHolder().ActiveInHierarchy);
        // Still the one event from before: the refused check published nothing, and the popup
        // stayed open.
        Assert.Single(checks);
        Assert.Equal(["Exceeded maximum mistake checks."], bed.Host.TakeErrors());
    }
}
