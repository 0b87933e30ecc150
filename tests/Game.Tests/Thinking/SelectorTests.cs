/*
 * Tests which page stands in which spot as selector buttons are pressed, and how the buttons look
 * meanwhile. AddIdentityPage puts two more pages next to the story page, one undiscovered and one
 * discovered, and the constructor opens the thinking panel before each test. Press clicks a button
 * and lets the movement finish, so positions can be compared exactly afterwards. A focused page
 * has a spot index and stands at that spot; a page put away goes back under its originalTransform.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>The selector row with the story page and a second page of identities, pressed with the real pointer.</summary>
public sealed class SelectorTests : IDisposable
{
    private const string Identities = "ThinkingElement_Identities";
    private const string Witnesses = "ThinkingElement_Witnesses";

    private readonly ThinkingSceneBed bed = new(AddIdentityPage);

    public SelectorTests() => bed.OpenThinkingPanel();

    public void Dispose() => bed.Dispose();

    private ThinkingElement IdentityPage => bed.Thinking.GetThinkingElement(Identities)!;

    private ThinkingElement WitnessPage => bed.Thinking.GetThinkingElement(Witnesses)!;

    private ThinkingElementPositioner Positioner => bed.Thinking.GetPositioner()!;

    /// <summary>
    /// Static because the initializer of the bed field passes it on, and a field initializer cannot
    /// use instance members.
    /// </summary>
    private static void AddIdentityPage(Scene scene)
    {
        var thinking = scene.FindRoot("ScenarioCanvas")!.GetComponentInChildren<ThinkingController>(includeInactive: true)!;
        var desk = thinking.SceneObject.FindChild("Pages")!;
        var identities = ThinkingScreenBuilder.AddPage(desk, PrePlacedPagePrefab.IdentityPage(Identities, ["pid_first", "pid_last"]));
        var witnesses = ThinkingScreenBuilder.AddPage(desk, PrePlacedPagePrefab.IdentityPage(Witnesses, ["pid_witness"]));
        // Set through the field while the scene is being built, so tests can open this page
        // without calling SetDiscovered. The identities page stays undiscovered until a test
        // changes that.
        witnesses._isDisocvered = true;
        // Appended to the controller's own list, which gives the row three buttons in all.
        thinking.thinkingElements = [.. thinking.thinkingElements, identities, witnesses];
    }

    /// <summary>
    /// The second of waiting lets the page reach its place; positions read earlier would lie
    /// somewhere on the way.
    /// </summary>
    private void Press(ThinkingElement page)
    {
        bed.Host.Click(bed.SelectorButton(page));
        bed.Host.AdvanceSeconds(1);
    }

    private Vector2 PositionOf(ThinkingElement page) => page.SceneObject.GetRectTransform().Position;

    // Where the letters of the page's shown tag lie across the screen; they never pass the ends of its plate.
    private (float Left, float Right) TagInk(ThinkingElement page)
    {
        var button = bed.SelectorButton(page).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        var tag = page.IsRequiredForSolution ? button.requiredLabel! : button.optionalLabel!;
        Assert.True(tag.ActiveInHierarchy);
        var text = tag.GetComponentInChildren<Text>()!;
        // Single also fails the test if the label wraps onto a second line.
        var line = text.GetLayout().Lines.Single();
        var rect = text.RectTransform;
        // The run's X is local to the text, so it is transformed to include the scale and position
        // of the button. Both ends are measured from the letters rather than the text's rectangle,
        // which may be wider than what is drawn.
        float left = rect.TransformPoint(new Vector2(line.Runs[0].X, 0)).X;
        float right = rect.TransformPoint(new Vector2(line.Runs[0].X + line.Width, 0)).X;
        var plate = tag.GetRectTransform().WorldRect;
        Assert.InRange(left, plate.XMin, plate.XMax);
        Assert.InRange(right, plate.XMin, plate.XMax);
        return (left, right);
    }

    [Fact]
    public void The_row_has_a_button_per_page_with_its_look()
    {
        var story = bed.SelectorButton(bed.StoryPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        var identities = bed.SelectorButton(IdentityPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;

        Assert.Equal(3, bed.Selector.selectorButtons.Count);
        Assert.Same(bed.StoryPage.GetThinkingElementIcon(), story.icon!.Sprite);
        // An undiscovered page shows the question mark instead of its own icon, and its button has
        // no shadow.
        Assert.Same(identities.questionMarkIcon, identities.icon!.Sprite);
        Assert.True(story.shadow!.ActiveSelf);
        Assert.False(identities.shadow!.ActiveSelf);
        Assert.True(story.requiredLabel!.ActiveSelf);
        Assert.False(identities.requiredLabel!.ActiveSelf);
        Assert.True(identities.optionalLabel!.ActiveSelf);
        Assert.False(story.requiredHolder!.ActiveSelf);
        Assert.False(story.checkMark!.ActiveSelf);
    }

    [Fact]
    public void A_buttons_name_shows_while_it_is_pointed_at_or_its_page_is_focused()
    {
        var story = bed.SelectorButton(bed.StoryPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        var identities = bed.SelectorButton(IdentityPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        // The name is held back in the same way: the button says "Not found yet" until
        // SetDiscovered turns the text into "Faces".
        Assert.Equal(("Story", "Not found yet"), (story.nameText!.Value, identities.nameText!.Value));
        Assert.False(story.nameHolder!.ActiveSelf);

        bed.Host.MovePointer(bed.Host.ScreenPointOf(story.SceneObject));
        // Hovering is worked out during a frame, so each move of the pointer needs a step before
        // the name is checked.
        bed.Host.Step();
        Assert.True(story.nameHolder.ActiveSelf);
        bed.Host.MovePointer(bed.Host.ScreenPointOf(identities.SceneObject));
        bed.Host.Step();
        Assert.False(story.nameHolder.ActiveSelf);
        Assert.True(identities.nameHolder!.ActiveSelf);

        IdentityPage.SetDiscovered(true);
        Assert.Equal("Faces", identities.nameText.Value);
        Press(bed.StoryPage);
        Assert.True(story.nameHolder.ActiveSelf);
        Assert.True(story.requiredHolder!.ActiveSelf);
    }

    [Fact]
    public void An_undiscovered_page_refuses_with_the_negative_sound_and_a_discovered_one_jumps_into_its_button()
    {
        // Drops the sounds made so far, such as those from opening the panel, so the list holds
        // just what the press causes.
        bed.Recorder.sounds.Clear();
        Press(IdentityPage);

        Assert.Equal(["negativeResult"], bed.Recorder.sounds);
        Assert.False(IdentityPage.IsFocussedElement());

        IdentityPage.SetDiscovered(true);
        var button = bed.SelectorButton(IdentityPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        Assert.NotSame(button.questionMarkIcon, button.icon!.Sprite);
        Assert.True(button.iconHighlight!.SceneObject.ActiveSelf);
        // No time has passed since SetDiscovered, so the jump must still be running here.
        Assert.True(Tweens.IsTweening(button.iconTweenRoot!));
    }

    [Fact]
    public void With_two_spots_a_second_page_stands_beside_the_first()
    {
        IdentityPage.SetDiscovered(true);
        Press(bed.StoryPage);
        // Kept for comparison: the story page stands here while alone, and later moves left of
        // this point while the second page lands right of it.
        var alone = PositionOf(bed.StoryPage);

        Press(IdentityPage);

        Assert.Equal((0, 1), (bed.StoryPage.spotIndex, IdentityPage.spotIndex));
        Assert.Equal(2, bed.Thinking.GetFoccusedThinkingElements().Count);
        var spots = Positioner.GetActiveTransformPositions();
        Assert.Equal(2, spots.Count);
        Assert.Equal(spots[0].Position, PositionOf(bed.StoryPage));
        Assert.Equal(spots[1].Position, PositionOf(IdentityPage));
        Assert.True(PositionOf(bed.StoryPage).X < alone.X && alone.X < PositionOf(IdentityPage).X);
        // Two pages share the room of one, so each is scaled down to fit its narrower spot.
        Assert.True(bed.StoryPage.SceneObject.GetRectTransform().LocalScale.X < 0.7f);
        var button = bed.SelectorButton(IdentityPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        Assert.True(button.requiredHolder!.ActiveSelf);
        Assert.True(button.focusAnimator!.Focused);
    }

    [Fact]
    public void At_the_largest_text_size_the_tags_of_pages_side_by_side_stay_on_their_plates_and_apart()
    {
        // The largest factor gives the widest letters, which makes this the tightest case for the
        // gap between two tags.
        TextScale.Factor = TextScale.Largest;
        IdentityPage.SetDiscovered(true);
        Press(bed.StoryPage);
        Press(IdentityPage);

        var story = TagInk(bed.StoryPage);
        var identities = TagInk(IdentityPage);

        // The button's width on screen divided by its width in the style gives the screen size of
        // one reference pixel. A button drawn at half its style width gives 0.5, so the required
        // gap of 12 becomes 6 on screen.
        float referencePixel = bed.SelectorButton(bed.StoryPage).GetRectTransform().WorldRect.Width / ThinkingStyle.SelectorButtonSize.X;
        Assert.True(identities.Left - story.Right >= 12 * referencePixel, $"the tags' letters are {(identities.Left - story.Right) / referencePixel} px apart");
    }

    [Fact]
    public void With_every_spot_taken_a_third_page_takes_the_last_one_from_its_page()
    {
        IdentityPage.SetDiscovered(true);
        Press(bed.StoryPage);
        Press(IdentityPage);

        Press(WitnessPage);

        // The last spot changes hands, not the one taken first: the story page opened earliest and
        // keeps spot 0, while the identities page loses spot 1 to the witnesses.
        Assert.Equal((0, ThinkingElement.EMPTYSPOT, 1), (bed.StoryPage.spotIndex, IdentityPage.spotIndex, WitnessPage.spotIndex));
        Assert.Equal(Positioner.GetActiveTransformPositions()[1].Position, PositionOf(WitnessPage));
        Assert.True(IdentityPage.SceneObject.IsChildOf(IdentityPage.originalTransform!));
    }

    [Fact]
    public void With_one_spot_a_second_page_takes_the_place_of_the_first()
    {
        // Both limits are lowered because focusing a page also opens the clue panel, and the count
        // that applies depends on whether that panel is shown.
        Positioner.totalSpots = Positioner.totalSpotsWithHintSelector = 1;
        IdentityPage.SetDiscovered(true);
        Press(bed.StoryPage);

        Press(IdentityPage);

        Assert.False(bed.StoryPage.IsFocussedElement());
        Assert.Equal(0, IdentityPage.spotIndex);
        Assert.Equal(Positioner.GetActiveTransformPositions()[0].Position, PositionOf(IdentityPage));
        Assert.Equal(bed.StoryPage.originalTransform!.GetRectTransform().Position, PositionOf(bed.StoryPage));
    }

    [Fact]
    public void Pressing_the_focused_page_puts_it_away_and_closes_the_clue_panel()
    {
        Press(bed.StoryPage);
        // Makes sure the panel was open, so that finding it closed after the second press means
        // something.
        Assert.True(bed.CluePanel.isShowing);

        Press(bed.StoryPage);

        Assert.False(bed.StoryPage.IsFocussedElement());
        Assert.False(bed.CluePanel.isShowing);
        Assert.False(bed.Scenario.fadedBackground!.ActiveSelf);
        Assert.True(bed.StoryPage.SceneObject.IsChildOf(bed.StoryPage.originalTransform!));
        Assert.Equal(bed.StoryPage.originalTransform!.GetRectTransform().Position, PositionOf(bed.StoryPage));
    }

    [Fact]
    public void A_solved_page_shows_its_check_mark_and_a_wrongly_filled_one_only_plays_it()
    {
        var button = bed.SelectorButton(bed.StoryPage).GetComponent<CollectedThinkingElementsSelectorButton>()!;
        var checkMark = button.checkMark!;
        var mark = checkMark.GetRectTransform();

        // Every blank is filled but the first word is wrong: the mark's animation runs while the
        // check mark object itself stays inactive.
        bed.Fill(ThinkingSceneBed.AnswersWithWrong(0));
        Assert.True(Tweens.IsTweening(mark));
        Assert.False(checkMark.ActiveSelf);

        // Lets the first animation end, so the tween found below can only come from the correct
        // filling.
        bed.Host.AdvanceSeconds(1);
        // Replaces just the wrong first word; the other blanks keep theirs, which completes the
        // page.
        bed.Fill("hint_anchor");
        Assert.True(checkMark.ActiveSelf);
        Assert.True(Tweens.IsTweening(mark));
    }

    [Fact]
    public void A_tap_on_the_dimmed_room_puts_the_focused_page_away()
    {
        Press(bed.StoryPage);

        // The point has to miss the page and the selector row so that the click reaches the dimmed
        // background.
        bed.Host.Click(new Vector2(100, 600));
        bed.Host.AdvanceSeconds(1);

        Assert.False(bed.StoryPage.IsFocussedElement());
        Assert.Equal(bed.StoryPage.originalTransform!.GetRectTransform().Position, PositionOf(bed.StoryPage));
    }
}
