using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>
/// Words dragged from one page to another with the real pointer, in scenes played with the real clue panel:
/// each blank is judged and saved under its own page, and a page not found yet takes nothing.
/// </summary>
public sealed class CrossPageDropTests
{
    private const string Story = "ThinkingElement_Story";
    private static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test");

    private static WalkthroughStep Step(string text) => WalkthroughStep.Parse(1, text, out _)!;

    private static void Play(ThinkingSceneBed bed, params string[] steps)
    {
        var player = new WalkthroughPlayer(bed.Host);
        foreach (string step in steps)
        {
            player.Play(Step(step));
        }
    }

    private static DTDropinLabel Blank(ThinkingSceneBed bed, string page, string puzzleId) =>
        bed.Thinking.GetThinkingElement(page)!.Blanks().Single(blank => blank.GetPuzzleId() == puzzleId);

    private static string[] Words(ThinkingSceneBed bed, string page) =>
        bed.Thinking.GetThinkingElement(page)!.Blanks().Select(blank => blank.textKey).ToArray();

    /// <summary>The page's fillings in the save, as "puzzle id=text key".</summary>
    private static string[] Saved(ThinkingSceneBed bed, string page) =>
        PlayerProfileController.Instance!.LoadSolvedPuzzlesFromElement(bed.Scenario.scenarioSetupData, page, out var ids, out var keys)
            ? ids!.Zip(keys!, (id, key) => id + "=" + key).ToArray()
            : [];

    /// <summary>The page's fillings in the solution checker, as "puzzle id=text key".</summary>
    private static string[] Checked(ThinkingSceneBed bed, string page) =>
        bed.Checker.filledPuzzlesDictionary.TryGetValue(page, out var filled)
            ? filled.puzzleIds.Zip(filled.textKeys, (id, key) => id + "=" + key).ToArray()
            : [];

    /// <summary>Drags a blank's word as a player does: so that the lifted word, above the finger, lies on the target.</summary>
    private static void DragWord(ThinkingSceneBed bed, DTDropinLabel from, DTDropinLabel to)
    {
        var lift = from.RectTransform.TransformVector(from.fatFingerOffset);
        bed.Host.Drag(bed.Host.ScreenPointOf(from.SceneObject), bed.Host.ScreenPointOf(to.SceneObject) - lift, 12);
        bed.Host.AdvanceSeconds(0.6);
    }

    [Fact]
    public void A_word_swapped_between_two_focused_pages_is_checked_saved_and_restored_under_each_page()
    {
        const string row = "ThinkingElement_Lights";
        using var bed = new ThinkingSceneBed(sceneName: "chapter_09_scenario_02", contentRoot: FixtureRoot, realCluePanel: true);
        Play(bed, "press hs_desk", "place pid_word <- hint_lamp", "place pid_light_1 <- hint_candle");
        // The row is focused from its placement; its neighbour joins it side by side.
        bed.Host.Click(bed.SelectorButton(bed.Thinking.GetThinkingElement(Story)!));
        bed.Host.AdvanceSeconds(1.2);
        Assert.Equal([0, 1], bed.Thinking.GetFoccusedThinkingElements().Select(page => page.spotIndex).Order());

        DragWord(bed, Blank(bed, Story, "pid_word"), Blank(bed, row, "pid_light_1"));

        Assert.Equal(["hint_candle"], Words(bed, Story));
        Assert.Equal(["hint_lamp", ""], Words(bed, row));
        Assert.Equal(["pid_word=hint_candle"], Checked(bed, Story));
        Assert.Equal(["pid_light_1=hint_lamp"], Checked(bed, row));
        Assert.Equal(["pid_word=hint_candle"], Saved(bed, Story));
        Assert.Equal(["pid_light_1=hint_lamp"], Saved(bed, row));

        bed.Restart();
        Assert.Equal(["hint_candle"], Words(bed, Story));
        Assert.Equal(["hint_lamp", ""], Words(bed, row));
    }

    [Fact]
    public void A_page_not_discovered_yet_takes_no_word_dragged_onto_it_and_no_blank_of_it_is_selected()
    {
        const string faces = "ThinkingElement_Faces";
        using var bed = new ThinkingSceneBed(sceneName: "chapter_01_scenario_02", realCluePanel: true);
        bed.Collect("hint_marsh");
        Play(bed, "place pid_alias <- hint_marsh");
        // Back to the pages lying in the thinking panel, where the faces page waits to be found.
        bed.Host.Click(new Vector2(20, 20));
        bed.Host.AdvanceSeconds(0.6);
        var facesPage = bed.Thinking.GetThinkingElement(faces)!;
        Assert.False(facesPage.IsDiscovered);
        Assert.Empty(bed.Thinking.GetFoccusedThinkingElements());

        DragWord(bed, Blank(bed, Story, "pid_alias"), Blank(bed, faces, "pid_budd_first"));
        Assert.Equal("", Blank(bed, faces, "pid_budd_first").textKey);
        Assert.Empty(Checked(bed, faces));
        Assert.Empty(Saved(bed, faces));
        // Dropped where nothing takes it, the word leaves its blank, as anywhere else.
        Assert.Equal("", Blank(bed, Story, "pid_alias").textKey);

        bed.Host.Click(Blank(bed, faces, "pid_budd_first").SceneObject);
        bed.Host.AdvanceSeconds(0.6);
        Assert.Null(bed.Thinking.GetCurrentlySelectedDropInLabel());
    }
}
