/*
 * Plays a few walkthrough steps in the lighthouse case, then leafs through the casebook and
 * compares each page with the places and words that CasebookPlaces.Visited gives for the same
 * scenario. CasebookPanel.Shown supplies the expected form of a word, found or blank, and a second
 * test pins that form down on a single word.
 */
using Engine;
using Engine.UI;
using Game.Tests.Thinking;

namespace Game.Tests.Clues;

/// <summary>The casebook of the shipped lighthouse case, opened from the in-case menu with the real pointer.</summary>
public sealed class CasebookTests
{
    private static void Play(ThinkingSceneBed bed, params string[] steps)
    {
        var player = new WalkthroughPlayer(bed.Host);
        foreach (string step in steps)
        {
            player.Play(WalkthroughStep.Parse(1, step, out _)!);
        }
    }

    [Fact]
    public void A_page_per_place_visited_counts_its_words_and_shows_only_held_ones_with_blanks_of_the_right_length()
    {
        using var bed = new ThinkingSceneBed(sceneName: "chapter_01_scenario_02", realCluePanel: true);
        // The steps visit two rooms and one close-up and collect hint_budd in the letter, which
        // gives the three pages checked below.
        Play(bed, "press hs_clock", "press hs_stair_hatch", "press hs_anchor_letter", "tap hint_budd", "close dlg_anchor_letter");
        SceneObject.FindObjectOfType<ScenarioMenu>()!.ShowScenarioMenu();
        bed.Host.StepFrames(2);
        bed.Host.Click(bed.Host.FindObject("ScenarioCanvas/ScenarioShell/ScenarioMenu/Panel/Casebook")!);
        bed.Host.StepFrames(2);
        var book = SceneObject.FindObjectOfType<CasebookPanel>(includeInactive: true)!;
        Assert.True(book.IsShown);

        var pages = new List<(string Place, string Count, string Words)>();
        for (int i = 0; i < book.PageCount; i++)
        {
            // The same three text objects serve each page, so their values are copied before Next
            // is pressed.
            pages.Add((book.placeText!.Value, book.countText!.Value, book.wordsText!.Value));
            bed.Host.Click(bed.Host.FindObject("ScenarioCanvas/ScenarioShell/Casebook/Panel/Next")!);
            bed.Host.StepFrames(2);
        }

        // The dusk lamp room, the service room under it and the letter opened there; nothing not visited.
        Assert.Equal(["Room  1 / 3", "Room  2 / 3", "Close-up  3 / 3"], pages.Select(page => page.Place));
        var places = CasebookPlaces.Visited(bed.Scenario);
        Assert.Equal(["bg_lamp_room_dusk", "bg_service_room", "dlg_anchor_letter"], places.Select(place => place.Element.ExplorationElementId));
        for (int i = 0; i < places.Count; i++)
        {
            var words = places[i].Words;
            var held = words.Where(bed.Scenario.IsHintAlreadycollected).ToList();
            Assert.Equal($"{held.Count} of {words.Count} found here", pages[i].Count);
            Assert.Equal(string.Join("    ", words.Select(word => CasebookPanel.Shown(word, held.Contains(word)))), pages[i].Words);
            foreach (var missing in words.Except(held))
            {
                // The check above takes its expectation from CasebookPanel.Shown. This one does
                // not depend on it, and would fail if Shown itself gave a missing word away.
                Assert.DoesNotContain(TextDef.GetText(GameGlobals.stringTableHints, missing), pages[i].Words, StringComparison.Ordinal);
            }
        }

        Assert.Contains("hint_twenty_past_nine", places[0].Words);
        Assert.Equal(1, places[0].Words.Count(bed.Scenario.IsHintAlreadycollected));
        Assert.Equal(["hint_budd"], places[2].Words.Where(bed.Scenario.IsHintAlreadycollected));
        // With hint_budd the only word held there, a second word guarantees that the letter's page
        // also has a blank to show.
        Assert.True(places[2].Words.Count > 1);
    }

    [Theory]
    [InlineData("hint_budd", true, "Budd")]
    [InlineData("hint_budd", false, "____")]
    public void A_word_to_find_is_a_blank_as_long_as_the_word(string textKey, bool found, string shown)
    {
        using var bed = new ThinkingSceneBed(sceneName: "chapter_01_scenario_02");
        // "Budd" has four letters, so its blank is four underscores.
        Assert.Equal(shown, CasebookPanel.Shown(textKey, found));
    }
}
