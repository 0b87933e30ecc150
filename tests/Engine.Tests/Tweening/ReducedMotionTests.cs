/*
 * Checks how tweens behave under MotionSettings.ReduceMotion, using one picture on a UI canvas.
 * Frames have a fixed length, so each StepFrames call lands on a known point of the fade. The
 * tests then read the picture's position and the alpha in the canvas's draw list, which is where
 * the fade shows. The constructor switches reduced motion on for each test, and the last test
 * switches it off to compare.
 */
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

/// <summary>With reduce motion on, movements are drawn as short fades: what the player sees is the alpha, not a path.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    private readonly UIHost ui = new();
    private readonly Image picture;

    public ReducedMotionTests()
    {
        // At 0.05 s a frame, four frames make 0.2 s, which is the time the slide test needs to
        // complete.
        ui.Host.FixedDelta = 0.05;
        picture = ui.ImageBox("Picture", ui.Root, Vector2.Zero, new Vector2(100, 100));
        MotionSettings.ReduceMotion = true;
    }

    public void Dispose() => ui.Dispose();

    private RectTransform Rect => picture.RectTransform;

    /// <summary>
    /// Takes the alpha from the draw list, so the effect of canvas groups is included. Single
    /// throws unless exactly one draw item belongs to the picture.
    /// </summary>
    private float DrawnAlpha => ui.Canvas.BuildDrawList().Single(item => item.Graphic == picture).Color.A;

    [Fact]
    public void A_slide_holds_its_place_fades_out_takes_its_end_at_the_midpoint_and_fades_back_in_within_the_fade_time()
    {
        var completed = false;
        var slide = Rect.TweenAnchoredPosition(new Vector2(600, 0), 2f).SetEase(Ease.OutBack).OnComplete(() => completed = true);

        // The 2 seconds asked for are replaced by the fade time.
        Assert.Equal(MotionSettings.FadeSeconds, slide.Duration, 4);
        ui.Host.StepFrames(1);
        // One frame in, a quarter of the fade has passed: alpha is halfway down and the picture
        // has not moved. Two frames later, at three quarters, it is at its end and halfway back
        // up, the jump having happened at the midpoint between.
        Assert.Equal(Vector2.Zero, Rect.AnchoredPosition);
        Assert.Equal(0.5f, DrawnAlpha, 3);
        ui.Host.StepFrames(2);
        Assert.Equal(new Vector2(600, 0), Rect.AnchoredPosition);
        Assert.Equal(0.5f, DrawnAlpha, 3);
        ui.Host.StepFrames(1);
        Assert.True(completed);
        Assert.Equal(new Vector2(600, 0), Rect.AnchoredPosition);
        Assert.Equal(1f, DrawnAlpha, 3);
    }

    [Theory]
    [InlineData("punch")]
    [InlineData("shake")]
    [InlineData("jump")]
    public void Punches_shakes_and_hops_stay_at_rest_and_only_dim_by_half(string movement)
    {
        var start = Rect.AnchoredPosition;
        Tween tween = movement switch
        {
            "punch" => Rect.PunchPosition(new Vector2(40, 0), 0.6f),
            "shake" => Rect.ShakePosition(0.6f, new Vector2(30, 30)),
            _ => Rect.TweenLocalJump(Rect.LocalPosition, 80, 1, 0.6f),
        };

        var alphas = new List<float>();
        // Five frames are 0.25 s, enough for the whole fade though 0.6 s was asked for. The
        // position is checked on each frame, because a brief movement would not show in the end
        // state.
        for (int frame = 0; frame < 5; frame++)
        {
            ui.Host.StepFrames(1);
            Assert.Equal(start, Rect.AnchoredPosition);
            alphas.Add(DrawnAlpha);
        }

        Assert.Equal(0.5f, alphas.Min(), 3);
        Assert.Equal(1f, alphas[^1], 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_fade_killed_halfway_leaves_the_picture_fully_shown_and_a_group_of_the_game_untouched()
    {
        // The picture has a group of its own at 0.8, so the fade has to multiply with it: the
        // drawn alpha falls below 0.8 while own.Alpha keeps its value, and killing the tween
        // brings back 0.8, not 1.
        var own = picture.SceneObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.8f;
        var slide = Rect.TweenScale(0f, 1f);
        ui.Host.StepFrames(1);
        Assert.True(DrawnAlpha < 0.8f);

        slide.Kill();
        ui.Host.StepFrames(1);
        Assert.Equal(0.8f, DrawnAlpha, 3);
        Assert.Equal(0.8f, own.Alpha, 3);
    }

    [Fact]
    public void With_motion_on_again_the_next_slide_moves_along_its_path()
    {
        MotionSettings.ReduceMotion = false;
        Rect.TweenAnchoredPosition(new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        // Four frames are 0.2 s of a one-second linear move over 100 units, hence 20, with no fade
        // applied.
        ui.Host.StepFrames(4);
        Assert.Equal(20, Rect.AnchoredPosition.X, 3);
        Assert.Equal(1f, DrawnAlpha, 3);
    }
}
