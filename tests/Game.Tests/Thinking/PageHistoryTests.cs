/*
 * Exercises PageHistory alone, with made-up pages and frame numbers. Record takes a page's
 * fillings before and after a change; TakeUndo and TakeRedo return the edit to apply, or null when
 * none is left. Both ask a function which pages are solved and leave those pages out. F builds
 * fillings from short texts and Describe turns an edit back into one, so the tests can compare
 * plain strings.
 */
namespace Game.Tests.Thinking;

/// <summary>The order and grouping of the pages' edits, without a scene.</summary>
public sealed class PageHistoryTests
{
    /// <summary>
    /// F("a=lamp", "b=candle") gives the ids a, b and the words lamp, candle; F() is an empty page.
    /// Every pair needs its equals sign, or the second index throws.
    /// </summary>
    private static PageFillings F(params string[] pairs) =>
        new(pairs.Select(pair => pair.Split('=')[0]).ToArray(), pairs.Select(pair => pair.Split('=')[1]).ToArray());

    private static readonly Func<string, bool> NoneSolved = _ => false;

    /// <summary>
    /// Prints the After side even for an undo, so the text names the edit that was taken, not the
    /// state it leads back to. An emptied page prints as "Open:".
    /// </summary>
    private static string Describe(PageEdit? edit) =>
        edit is null ? "none" : string.Join(" ", edit.Changes.Select(change => change.PageName + ":" + string.Join(",", change.After.TextKeys)));

    [Fact]
    public void Changes_of_one_frame_make_one_edit_across_pages_and_undo_goes_back_in_order()
    {
        var history = new PageHistory();
        history.Record(PostcardType.StoryPostcard, "A", F(), F("a=lamp"), frame: 1);
        // Pages A and B change in the same frame, as when two words are swapped, so both changes
        // form one edit.
        history.Record(PostcardType.StoryPostcard, "A", F("a=lamp"), F("a=candle"), frame: 2);
        history.Record(PostcardType.StoryPostcard, "B", F(), F("b=lamp"), frame: 2);

        var swap = history.TakeUndo(NoneSolved);
        Assert.Equal("A:candle B:lamp", Describe(swap));
        Assert.Equal(["lamp"], swap!.Changes[0].Before.TextKeys);
        Assert.Equal("A:lamp", Describe(history.TakeUndo(NoneSolved)));
        Assert.Equal("none", Describe(history.TakeUndo(NoneSolved)));
        Assert.Equal("A:lamp", Describe(history.TakeRedo(NoneSolved)));
        // Both edits were undone and only the first was redone, so the swap still waits.
        Assert.True(history.CanRedo);
    }

    [Fact]
    public void A_new_edit_drops_what_was_undone_but_an_edit_that_changes_nothing_is_no_edit()
    {
        var history = new PageHistory();
        history.Record(PostcardType.StoryPostcard, "A", F(), F("a=lamp"), frame: 1);
        history.TakeUndo(NoneSolved);

        // A word dropped back where it lay.
        history.Record(PostcardType.StoryPostcard, "A", F(), F(), frame: 2);
        // The empty edit neither cleared the redo side nor became something to undo.
        Assert.True(history.CanRedo);
        Assert.False(history.CanUndo);

        history.Record(PostcardType.StoryPostcard, "A", F(), F("a=candle"), frame: 3);
        Assert.False(history.CanRedo);
        Assert.Equal("A:candle", Describe(history.TakeUndo(NoneSolved)));
    }

    [Fact]
    public void A_solved_page_keeps_its_words_an_edit_of_it_alone_is_passed_over()
    {
        var history = new PageHistory();
        history.Record(PostcardType.StoryPostcard, "Open", F(), F("o=lamp"), frame: 1);
        history.Record(PostcardType.StoryPostcard, "Solved", F(), F("s=lamp"), frame: 2);
        history.Record(PostcardType.StoryPostcard, "Solved", F("s=lamp"), F("s=candle"), frame: 3);
        // Shares frame 3 with the change of the solved page, so this edit is only partly blocked.
        history.Record(PostcardType.StoryPostcard, "Open", F("o=lamp"), F(), frame: 3);
        Func<string, bool> solved = page => page == "Solved";

        // Only the open page's half of frame 3 is returned.
        Assert.Equal("Open:", Describe(history.TakeUndo(solved)));
        // Frame 2 touched the solved page alone, so it is skipped and frame 1 comes next.
        Assert.Equal("Open:lamp", Describe(history.TakeUndo(solved)));
        Assert.False(history.CanUndo);
        // Redo runs forward from the oldest edit and skips frame 2 in the same way.
        Assert.Equal("Open:lamp", Describe(history.TakeRedo(solved)));
        Assert.Equal("Open:", Describe(history.TakeRedo(solved)));
    }
}
