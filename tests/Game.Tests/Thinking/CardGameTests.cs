/*
 * Adds a page with three card slots to the scenario and plays it through collection events, clicks
 * and drags. AddCardGame puts the puzzles into the checker and the page into the thinking
 * controller; the bed runs it as its scene hook. Restart swaps that hook to get another game type
 * or picture count, and Focus must come before any click or drag on a slot. The tests compare the
 * word key in each slot with the picture shown there, since the two have to move together.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>A card game of three slots added to the first scenario's thinking panel, played with the real pointer.</summary>
public sealed class CardGameTests : IDisposable
{
    private const string Cards = "ThinkingElement_Cards";
    /// <summary>
    /// Matches CardWords by index: pid_card1 accepts only hint_anchor, pid_card2 only
    /// hint_saloon_clock, pid_card3 only hint_leaned.
    /// </summary>
    private static readonly string[] Slots = ["pid_card1", "pid_card2", "pid_card3"];
    private static readonly string[] CardWords = ["hint_anchor", "hint_saloon_clock", "hint_leaned"];

    private readonly ThinkingSceneBed bed = new(scene => AddCardGame(scene, PostcardType.CardGame));

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Looked up on each read instead of being kept, so that a test that restarts the bed does not
    /// hold on to an earlier page.
    /// </summary>
    private ThinkingElement Page => bed.Thinking.GetThinkingElement(Cards)!;

    private MiniCardGame Game => Page.SceneObject.GetComponentInChildren<MiniCardGame>()!;

    private GameCard Slot(int index) => Game.cardSlots[index];

    private Sprite? Picture(int index) => Slot(index).image!.Sprite;

    /// <summary>
    /// Takes the number of pictures separately from the words, so a caller can build a game whose
    /// pictures and words differ in number.
    /// </summary>
    private static void AddCardGame(Scene scene, PostcardType type, int pictures = 3)
    {
        var canvas = scene.FindRoot("ScenarioCanvas")!;
        var checker = canvas.GetComponentInChildren<SolutionController>(includeInactive: true)!;
        // The slots need puzzles of their own in the checker's data, since the scenario's
        // solutions know nothing of this added page.
        checker.solutionData!.puzzles.AddRange(Slots.Select((slot, i) => new PuzzleData
        {
            pid = slot, groupid = "unique", hintType = HintTypes.Noun | HintTypes.Verb | HintTypes.Sign, possibleAnswers = [CardWords[i]],
        }));
        var thinking = canvas.GetComponentInChildren<ThinkingController>(includeInactive: true)!;
        var art = CardWords.Take(pictures).Select((word, i) => (word, Resources.LoadTexture("art/ui/icons/icon_" + new[] { "eye", "lock", "gear" }[i] + ".png")!)).ToList();
        var page = ThinkingScreenBuilder.AddPage(thinking.SceneObject.FindChild("Pages")!, PrePlacedPagePrefab.CardGamePage(Cards, type, Slots, art));
        // Starts the page as discovered, because an undiscovered page takes no word dragged onto
        // it.
        page._isDisocvered = true;
        var game = page.SceneObject.GetComponentInChildren<MiniCardGame>(includeInactive: true)!;
        // All three words are set whatever the picture count, so pictures: 2 leaves two pictures
        // against three words.
        game.cardTextKeys = CardWords;
        game.emptyCardBackground = DTArt.Icon("question");
        thinking.thinkingElements = [.. thinking.thinkingElements, page];
    }

    private void Restart(PostcardType type, int pictures = 3)
    {
        // The new hook has to be in place before the restart, which builds the scene with it.
        bed.Extend = scene => AddCardGame(scene, type, pictures);
        bed.Restart();
    }

    private void Focus()
    {
        bed.OpenThinkingPanel();
        bed.Host.Click(bed.SelectorButton(Page));
        // Gives the page time to reach its focused place, so that the screen points taken
        // afterwards are those of slots at rest.
        bed.Host.AdvanceSeconds(1);
    }

    private void Drag(int slot, Vector2 to)
    {
        bed.Host.Drag(bed.Host.ScreenPointOf(Slot(slot).SceneObject), to, 12);
        bed.Host.AdvanceSeconds(0.5);
    }

    [Fact]
    public void A_collected_card_goes_into_the_first_empty_slot_once()
    {
        // Three events, one filled slot: the repeated word is not placed twice, and hint_ink_blot
        // is no card of this game.
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_saloon_clock"));
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_saloon_clock"));
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_ink_blot"));

        Assert.Equal(["hint_saloon_clock", "", ""], Game.cardSlots.Select(slot => slot.dropInLabel!.textKey));
        Assert.Same(Game.GetCardImageByKey("hint_saloon_clock"), Picture(0));
        Assert.Same(Game.emptyCardBackground, Picture(1));
        Assert.Equal(["pid_card1"], bed.Checker.GetFilledPuzzles(Cards)!.Value.puzzleIds);
    }

    [Fact]
    public void A_card_dragged_onto_an_empty_slot_takes_its_picture_along()
    {
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_anchor"));
        Focus();

        // The card starts in slot 0, the first empty one when it was collected, and is let go over
        // the middle slot.
        Drag(0, bed.Host.ScreenPointOf(Slot(1).SceneObject));

        Assert.Equal(["", "hint_anchor", ""], Game.cardSlots.Select(slot => slot.dropInLabel!.textKey));
        Assert.Same(Game.emptyCardBackground, Picture(0));
        Assert.Same(Game.GetCardImageByKey("hint_anchor"), Picture(1));
    }

    [Theory]
    [InlineData(PostcardType.CardGame)]
    [InlineData(PostcardType.CardGame_JustOrder)]
    public void Two_cards_tapped_one_after_the_other_change_places_without_a_drag(PostcardType type)
    {
        Restart(type);
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_anchor"));
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_saloon_clock"));
        Focus();

        // The first tap picks the card, the second names its partner. The pause between them keeps
        // them two separate taps.
        bed.Host.Click(Slot(0).SceneObject);
        bed.Host.AdvanceSeconds(0.5);
        bed.Host.Click(Slot(1).SceneObject);
        bed.Host.AdvanceSeconds(0.5);

        Assert.Equal(["hint_saloon_clock", "hint_anchor", ""], Game.cardSlots.Select(slot => slot.dropInLabel!.textKey));
        Assert.Same(Game.GetCardImageByKey("hint_anchor"), Picture(1));
    }

    [Theory]
    [InlineData(PostcardType.CardGame, "")]
    [InlineData(PostcardType.CardGame_JustOrder, "hint_anchor")]
    public void A_card_dropped_into_empty_space_leaves_a_placement_game_and_returns_in_an_ordering_one(PostcardType type, string left)
    {
        Restart(type);
        EventHandler.Instance().Publish(new CardCollectionEvent("hint_anchor"));
        Focus();

        // The point must lie over no slot, or the drop would count as a move.
        Drag(0, new Vector2(200, 700));

        Assert.Equal(left, Slot(0).dropInLabel!.textKey);
        // Looking the picture up by the expected word lets one assertion serve both game types.
        Assert.Same(Game.GetCardImageByKey(left), Picture(0));
    }

    [Fact]
    public void All_cards_in_order_solve_the_page_and_come_back_after_a_restart()
    {
        // Each card goes into the first empty slot, so sending the words in order puts every one
        // into the slot that accepts it, and the page is solved without a drag.
        foreach (string word in CardWords)
        {
            EventHandler.Instance().Publish(new CardCollectionEvent(word));
        }

        Assert.True(Page.isAllSolutionsCorrect);
        Restart(PostcardType.CardGame);

        // No card is collected again after the restart, so these words can only come from the
        // saved fillings.
        Assert.Equal(CardWords, Game.cardSlots.Select(slot => slot.dropInLabel!.textKey));
        Assert.Equal(CardWords.Select(Game.GetCardImageByKey), Game.cardSlots.Select(slot => slot.image!.Sprite));
        Assert.True(Page.isAllSolutionsCorrect);
    }

    [Fact]
    public void Pictures_that_do_not_match_the_card_words_leave_every_slot_empty()
    {
        // Two pictures meet three words here. The game reports the mismatch and the collected card
        // does not appear in a slot.
        Restart(PostcardType.CardGame, pictures: 2);

        EventHandler.Instance().Publish(new CardCollectionEvent("hint_anchor"));

        Assert.Contains("Card images and textkey amount not match. Are you missing an item.", bed.Host.TakeErrors());
        Assert.Same(Game.emptyCardBackground, Picture(0));
    }
}
