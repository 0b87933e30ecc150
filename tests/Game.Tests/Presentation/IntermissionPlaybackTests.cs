/*
 * Plays small movies through the intermission player and checks when frames and speech bubbles
 * appear, how a movie is replaced, replayed and closed, and what an unknown name does. Frame
 * writes the YAML for one frame, and Play parses it, adds the result to the player's scenes and
 * starts it. The host then steps at a fixed 0.05 s, so expected times can be worked out from
 * FadeIn, Typing and the bubble delay. Each start makes a fresh scene object, reached through
 * Live.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Presentation;

/// <summary>
/// The intermission player on its own, stepped 0.05 s a frame, with movies written for the test around the
/// shipped texts of the intro (the timings follow from their lengths at 0.05 s a character).
/// </summary>
public sealed class IntermissionPlaybackTests : IDisposable
{
    /// <summary>
    /// Serves as both the length of a host frame and the typing time of one character, so about one
    /// character appears per frame. Typing would need a constant of its own if the frame length
    /// changed.
    /// </summary>
    private const float Step = 0.05f;
    private const string ShortKey = "intermission_01_arrival_03";
    private const string LongKey = "intermission_01_arrival_04";
    private readonly TestHost host = new(new EngineOptions { LogFileName = null }) { FixedDelta = Step };
    private IntermisionAnimationPlayer player = null!;
    /// <summary>
    /// Counts calls of the callback given to ShowAndPlay, which tells a movie closed by the player
    /// from one merely replaced or replayed.
    /// </summary>
    private int closed;

    public IntermissionPlaybackTests()
    {
        // The player is assigned inside the scene's build callback, so the field is not usable
        // until LoadScene has run. The single step afterwards lets its components start.
        host.AddScene("Movies", scene => player = IntermissionPlayerBuilder.Build(ShellUi.ScreenCanvas(scene, "Canvas")));
        host.LoadScene("Movies");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Typing time in seconds for the text in the table: a text of 40 characters takes 40 * 0.05 =
    /// 2 s.
    /// </summary>
    private static float Typing(string key) => TextDef.GetText(GameGlobals.stringTableIntermissions, key).Length * Step;

    /// <summary>
    /// Taken from a new component's default, so the expected times follow if that default is
    /// changed.
    /// </summary>
    private static float FadeIn => new IntermissionFrameFadeIn().fadeSeconds;

    /// <summary>
    /// Must be read again after a replay or another Play, since either one destroys the scene that
    /// was current.
    /// </summary>
    private IntermissionScene Live => player.currentScene!;

    /// <summary>
    /// The movie has to be in the player's list before ShowAndPlay, which finds it by name. The
    /// callback only counts, so closing has no other effect in these tests.
    /// </summary>
    private void Play(string name, string frames)
    {
        var movie = YamlAssetFile.Parse($"intermissions/{name}.yaml", "frames:\n" + frames, "movie", IntermissionMovieReader.ReadMovie)!;
        player.scenes.Add(IntermissionSceneBuilder.Template(movie));
        player.ShowAndPlay(name, () => closed++);
    }

    /// <summary>
    /// The time is written with the invariant culture, because a decimal comma would turn 0.5 into
    /// "0,5" and break the YAML number. With no bubbles the key is left out altogether instead of
    /// being written with an empty list.
    /// </summary>
    private static string Frame(float time, params string[] bubbles) =>
        $"  - picture: art/intermissions/intermission_01_arrival/frame_01.png\n    timeTillNextFrame: {time.ToString(System.Globalization.CultureInfo.InvariantCulture)}\n"
        + (bubbles.Length == 0 ? "" : "    bubbles:\n" + string.Concat(bubbles.Select(key => $"      - {{ textKey: {key} }}\n")));

    // Seconds from now until the frame with that index shows.
    private float SecondsUntilFrameShows(int index)
    {
        // Gives up after 2000 frames, so a frame that never shows yields 100 s, which falls
        // outside the expected range and fails the test.
        int frames = 0;
        while (!Live.intermissionFrames[index].SceneObject.ActiveSelf && frames < 2000)
        {
            host.Step();
            frames++;
        }

        return frames * Step;
    }

    public static TheoryData<float, string[], string> FrameEnds => new()
    {
        // The bubble is done long before the frame's time: the time decides.
        { 6f, [ShortKey], "time" },
        // The time passes while the bubble still types: the bubble decides.
        { 1f, [ShortKey], "bubble" },
        // No bubbles: the time after the fade-in.
        { 2f, [], "time" },
    };

    /// <summary>
    /// The later of the two conditions wins, and both run from the end of the fade-in. With a time
    /// of 6 s and a short bubble the next frame is due at FadeIn + 6; with 1 s it has to wait for
    /// the typing and the delay after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameEnds))]
    public void A_frame_ends_when_both_its_time_has_passed_and_its_last_bubble_is_done(float time, string[] bubbles, string decides)
    {
        Play("ends", Frame(time, bubbles) + Frame(1f));

        float expected = FadeIn + (decides == "time" ? time : Typing(ShortKey) + IntermissionBubbleData.DefaultDelayBeforeNextAction);
        // Allows one frame early and three frames, 0.15 s, late, because fading, typing and the
        // delay each advance in whole frames.
        Assert.InRange(SecondsUntilFrameShows(1), expected - Step, expected + (3 * Step));
        Assert.True(Live.intermissionFrames[0].SceneObject.ActiveSelf); // the strip builds up
    }

    [Fact]
    public void A_bubble_types_its_text_at_a_twentieth_of_a_second_a_character_and_the_next_shows_half_a_second_after_it_is_complete()
    {
        Play("typing", Frame(0f, ShortKey, LongKey));
        var frame = Live.intermissionFrames[0];
        var first = frame.speechBubbles![0];
        var second = frame.speechBubbles[1];
        string text = TextDef.GetText(GameGlobals.stringTableIntermissions, ShortKey);

        // Stops halfway through the first text. The length may be off by three characters either
        // way, but what is shown must be an exact prefix of the text.
        host.AdvanceSeconds(FadeIn + (Typing(ShortKey) / 2));
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.InRange(first.speechText!.Value.Length, (text.Length / 2) - 3, (text.Length / 2) + 3);
        Assert.StartsWith(first.speechText.Value, text, StringComparison.Ordinal);

        // Runs the other half plus two frames for rounding. The text is now complete, yet the
        // second bubble must still be hidden, which separates the end of typing from the end of
        // the delay.
        host.AdvanceSeconds((Typing(ShortKey) / 2) + (2 * Step));
        Assert.Equal(text, first.speechText.Value);
        Assert.False(second.SceneObject.ActiveSelf);

        host.AdvanceSeconds(IntermissionBubbleData.DefaultDelayBeforeNextAction);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.True(first.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both settings are changed before Play so that the movie starts under them. The position is
    /// noted before the first step and compared after it, while the fade is still running: with
    /// reduced motion the frame must not slide.
    /// </summary>
    [Fact]
    public void With_instant_text_a_bubble_shows_whole_at_once_and_reduced_motion_fades_a_frame_in_where_it_lies()
    {
        Preferences.SetInt(InstantTextSetting.INSTANT_TEXT_KEY, 1);
        MotionSettings.ReduceMotion = true;
        Play("instant", Frame(0f, ShortKey, LongKey));
        var frame = Live.intermissionFrames[0];
        var resting = frame.GetComponent<RectTransform>()!.AnchoredPosition;

        host.Step();
        Assert.Equal(resting, frame.GetComponent<RectTransform>()!.AnchoredPosition);
        host.AdvanceSeconds(FadeIn + Step);
        Assert.Equal(TextDef.GetText(GameGlobals.stringTableIntermissions, ShortKey), frame.speechBubbles![0].speechText!.Value);
        host.AdvanceSeconds(IntermissionBubbleData.DefaultDelayBeforeNextAction + Step);
        Assert.Equal(TextDef.GetText(GameGlobals.stringTableIntermissions, LongKey), frame.speechBubbles[1].speechText!.Value);
    }

    /// <summary>
    /// Real fonts are needed for the measured heights to mean anything, and the scale must be set
    /// before the movie is built because the font size is fitted before typing starts.
    /// </summary>
    [Fact]
    public void At_twice_the_text_size_a_bubble_draws_its_whole_text_small_enough_to_stay_inside_it_before_typing_starts()
    {
        RealFonts.Install();
        TextScale.Factor = 2f;
        Play("large", Frame(0f, LongKey));
        host.AdvanceSeconds(FadeIn + Step);

        var text = Live.intermissionFrames[0].speechBubbles![0].speechText!;
        Assert.True(text.FontSize < 27);
        // Puts in the whole text by hand, as typing has barely begun, and measures it at the size
        // already chosen. A size fitted only to the characters shown so far would overflow here.
        text.Value = TextDef.GetText(GameGlobals.stringTableIntermissions, LongKey);
        Assert.InRange(text.PreferredHeight, 1, text.RectTransform.Size.Y);
    }

    /// <summary>
    /// Ten seconds is far longer than two frames of half a second, so the movie has certainly run
    /// out, and it must still be on screen.
    /// </summary>
    [Fact]
    public void The_last_frame_stays_until_the_player_closes_the_movie_and_seeing_it_again_starts_a_new_copy_from_its_first_frame()
    {
        Play("stays", Frame(0.5f) + Frame(0.5f));
        host.AdvanceSeconds(10);
        Assert.True(player.IsShowing());
        // One past the last index: with frames 0 and 1, the value 2 means that all frames have
        // been played.
        Assert.Equal(2, Live.currentFrameIndex);
        Assert.All(Live.intermissionFrames, frame => Assert.True(frame.SceneObject.ActiveSelf));
        var first = Live;

        player.OnReplay();
        host.Step();

        Assert.NotSame(first, Live);
        Assert.False(EngineObject.IsAlive(first));
        // The old copy must be gone from the holder, not just hidden behind the new one. A replay
        // also leaves the close count at 0.
        Assert.Single(player.holder!.SceneObject.Children);
        Assert.True(Live.intermissionFrames[0].SceneObject.ActiveSelf);
        Assert.False(Live.intermissionFrames[1].SceneObject.ActiveSelf);
        Assert.Equal(0, closed);
    }

    /// <summary>
    /// Replacing the first movie does not call its callback, so the count is 1 only after the back
    /// button. Hide neither adds to it nor stops the player listening: the second back event still
    /// brings it to 2.
    /// </summary>
    [Fact]
    public void A_movie_started_while_another_plays_takes_its_place_and_the_back_button_closes_it_even_once_the_player_is_hidden()
    {
        Play("first", Frame(3f, ShortKey));
        var first = Live;
        Play("second", Frame(3f));
        host.Step();
        Assert.False(EngineObject.IsAlive(first));
        Assert.Equal("second", player.currentSceneName);
        Assert.Single(player.holder!.SceneObject.Children);

        EventHandler.Instance().Publish(new BackButtonEvent());
        Assert.Equal(1, closed);
        player.Hide();
        EventHandler.Instance().Publish(new BackButtonEvent());
        Assert.Equal(2, closed);
    }

    /// <summary>
    /// The last call names a movie that this test never added; the player already knows it, so it
    /// plays and adds no fourth error. TakeErrors returns the lines in the order they were logged,
    /// so the order of the calls matters.
    /// </summary>
    [Fact]
    public void A_movie_the_player_does_not_know_is_an_error_line_and_the_player_stays_open_with_nothing_to_replay()
    {
        player.ShowAndPlay("intermission_nope", () => closed++);
        player.OnReplay();
        player.OnTestPlayButton("intermission_nope");
        player.OnTestPlayButton("intermission_01_arrival");

        Assert.Equal(
            [
                "PlayIntermissionScene: could not find intermission_nope",
                "Can not play intermission_nope because it could not be found",
                "Could not find intermission_nope for test play",
            ],
            host.TakeErrors());
        Assert.True(player.IsShowing());
        Assert.Equal("intermission_01_arrival", player.currentSceneName);
    }
}
