/*
 * Checks how the animator turns stepped frame time into pictures on an image, and how it meets bad
 * data, reduced motion, re-enabling and a mover that depends on it. xUnit builds a new instance
 * for each test case, so the constructor supplies a fresh host and an animator that has no
 * animation yet. A test hands data from Pulse to ChangeAnimation, steps the host, then reads the
 * picture through Shown or the position through currentFrameIndex. That index names the frame due
 * next, so it runs one ahead of the picture.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Presentation;

/// <summary>The frame animator on an image, stepped with a steady frame time of 0.05 s.</summary>
public sealed class SpriteSheetAnimatorTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null }) { FixedDelta = 0.05 };
    private SpriteSheetAnimator animator = null!;

    public SpriteSheetAnimatorTests()
    {
        host.AddScene("Animation", scene =>
        {
            var rect = UIObject.Create("Marker", scene.CreateRoot("Canvas"));
            animator = rect.SceneObject.AddComponent<SpriteSheetAnimator>();
            animator.image = rect.SceneObject.AddComponent<Image>();
        });
        host.LoadScene("Animation");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sets no speed, so the six frames a second the tests count on come from the data type itself.
    /// With frames: 12 each picture is used four times; with frames: 0 the list is empty, which
    /// ChangeAnimation refuses.
    /// </summary>
    private static SpriteSheetAnimatorData Pulse(bool playOnce = false, int frames = 3, bool resetFrameOnEnable = false, bool randomFrameOnStart = false) => new()
    {
        name = "pulse",
        playOnce = playOnce,
        resetFrameOnEnable = resetFrameOnEnable,
        randomFrameOnStart = randomFrameOnStart,
        // Longer animations take the three pictures over again.
        spriteFrames = Enumerable.Range(0, frames).Select(frame => Resources.LoadTexture($"art/ui/hotspot_marker/pulse_{frame % 3:00}.png")!).ToList(),
    };

    private string Shown => animator.image!.Sprite!.Texture.Name;

    /// <summary>
    /// ChangeAnimation shows frame 0 at once and the first due step shows it again, hence pulse_00
    /// twice. Three steps make 0.15 s, short of a sixth of a second; the fourth makes 0.2 s and
    /// brings the next frame.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "pulse_00", "pulse_00", "pulse_01", "pulse_02", "pulse_00", "pulse_01" })]
    [InlineData(true, new[] { "pulse_00", "pulse_00", "pulse_01", "pulse_02", "pulse_02", "pulse_02" })]
    public void At_six_frames_a_second_it_steps_every_fourth_frame_and_a_single_play_stops_on_its_last_frame(bool playOnce, string[] expected)
    {
        animator.ChangeAnimation(Pulse(playOnce));
        var shown = new List<string> { Shown };
        for (int step = 1; step < expected.Length; step++)
        {
            host.StepFrames(4);
            shown.Add(Shown);
        }

        Assert.Equal(expected, shown);
        Assert.Equal(!playOnce, animator.Enabled);
    }

    [Fact]
    public void With_reduced_motion_the_pulse_holds_its_first_frame_from_wherever_it_was_and_runs_again_when_motion_is_back()
    {
        animator.ChangeAnimation(Pulse());
        host.StepFrames(12);
        Assert.Equal("pulse_02", Shown);

        MotionSettings.ReduceMotion = true;
        var held = new List<string>();
        for (int step = 0; step < 4; step++)
        {
            host.StepFrames(4);
            held.Add(Shown);
        }

        Assert.All(held, frame => Assert.Equal("pulse_00", frame));
        MotionSettings.ReduceMotion = false;
        // The hold leaves the second frame due next, so four steps after motion returns show
        // pulse_01, although pulse_02 was showing when the hold began.
        host.StepFrames(4);
        Assert.Equal("pulse_01", Shown);
    }

    [Fact]
    public void A_missing_or_empty_animation_is_refused_and_the_running_one_goes_on()
    {
        var pulse = Pulse();
        animator.ChangeAnimation(pulse);

        animator.ChangeAnimation(null);
        animator.ChangeAnimation(Pulse(frames: 0));

        // Compared by reference, because the refused empty animation is also named pulse and a
        // name could not tell the two apart.
        Assert.Same(pulse, animator.Data);
        Assert.Equal(["SpriteSheetAnimatorData is null.", "SpriteSheetAnimatorData has no frames: pulse"], host.TakeErrors());
    }

    [Fact]
    public void Without_frames_it_switches_itself_off_at_its_first_frame()
    {
        host.Step();

        Assert.False(animator.Enabled);
    }

    [Theory]
    [InlineData(true, "pulse_00", 1)]
    [InlineData(false, "pulse_02", 0)]
    public void Enabled_again_it_starts_over_at_once_only_when_its_animation_resets_on_enable(bool resetFrameOnEnable, string shownAtOnce, int indexAfter)
    {
        // A step without data switches the animator off, so ChangeAnimation has to switch it on
        // again for pulse_02 to appear below.
        host.Step();
        animator.ChangeAnimation(Pulse(resetFrameOnEnable: resetFrameOnEnable));
        host.StepFrames(12);
        Assert.Equal("pulse_02", Shown);

        animator.Enabled = false;
        animator.Enabled = true;

        // Read without a step in between. A reset shows frame 0 immediately and leaves index 1
        // due; without it pulse_02 stays, and the index has already wrapped from the last frame to
        // 0.
        Assert.Equal(shownAtOnce, Shown);
        Assert.Equal(indexAfter, animator.currentFrameIndex);
    }

    [Fact]
    public void An_animation_that_starts_on_a_random_frame_starts_on_one_of_its_frames_and_not_always_the_same()
    {
        var starts = new HashSet<int>();
        // Looks at the index, since twelve frames share three pictures. With an even draw, thirty
        // equal starts have a chance of (1/12)^29, so the check does not fail by luck.
        for (int start = 0; start < 30; start++)
        {
            animator.ChangeAnimation(Pulse(frames: 12, randomFrameOnStart: true));
            Assert.InRange(animator.currentFrameIndex, 0, 11);
            starts.Add(animator.currentFrameIndex);
        }

        Assert.True(starts.Count > 1);
    }

    [Fact]
    public void A_frame_index_past_the_last_frame_is_an_error_line_and_the_animation_goes_on_from_its_first_frame()
    {
        host.Step();
        animator.ChangeAnimation(Pulse());
        // Three frames end at index 2. The next due step reports the 7 once, shows frame 0 and
        // moves the index on to 1.
        animator.currentFrameIndex = 7;

        host.StepFrames(4);

        Assert.Equal(["Current frame index (7) exceeds data frame count (3)."], host.TakeErrors());
        Assert.Equal("pulse_00", Shown);
        Assert.Equal(1, animator.currentFrameIndex);
    }

    [Fact]
    public void A_mover_on_the_animated_object_follows_its_frame_33_units_a_frame_is_gone_from_frame_20_and_goes_home_when_disabled()
    {
        var rect = UIObject.Create("Boat", animator.SceneObject);
        rect.AnchoredPosition = new Vector2(-100, 40);
        var mover = rect.SceneObject.AddComponent<MoveObject>();
        animator.ChangeAnimation(Pulse(frames: 24));
        host.Step();

        var seen = new List<(int Frame, float X, float Scale)>();
        for (int frame = 0; frame < 24; frame++)
        {
            host.StepFrames(4);
            seen.Add((animator.currentFrameIndex, rect.AnchoredPosition.X, rect.LocalScale.X));
        }

        // The position follows the index, not the picture shown: at index 20 it is -100 + 660 =
        // 560.
        Assert.All(seen, step => Assert.Equal(-100 + (33 * step.Frame), step.X));
        Assert.All(seen, step => Assert.Equal(step.Frame >= 20 ? 0f : 1f, step.Scale));
        // Proves the samples got as far as the last frame; otherwise the scale check could pass
        // without ever meeting a frame from 20 on.
        Assert.Contains(seen, step => step.Frame == 23);

        mover.Enabled = false;
        Assert.Equal(new Vector2(-100, 40), rect.AnchoredPosition);
        Assert.False(mover.animating);
    }
}
