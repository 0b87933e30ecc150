/*
 * Exercises tweens, easings and sequences against a host whose clock is advanced by hand, so
 * results depend on frame counts and not on real waiting. The constructor prepares a host, a
 * loaded scene and one target rect for each test, and Dispose shuts the host down afterwards.
 * Tests that animate start their tweens first, then call StepFrames and compare values and
 * recorded callbacks. A frame lasts 0.1 seconds, so a one-second linear tween covers a tenth of
 * its range per step.
 */
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly RectTransform rect;

    public TweenTests()
    {
        host.FixedDelta = 0.1;
        host.AddScene("Tweens", _ => { });
        host.LoadScene("Tweens");
        rect = UIObject.Create("Target");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_steps_with_the_clock_from_the_next_frame_and_completes_once_at_the_end_value()
    {
        var completions = new List<string>();
        var tween = rect.TweenAnchoredPosition(new Vector2(100, 0), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completions.Add("complete"))
            .OnKill(() => completions.Add("kill"));

        // Creating the tween writes nothing to the target yet; three steps later, 0.3 of the range
        // gives 100 * 0.3 = 30.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        host.StepFrames(3);
        Assert.Equal(30, rect.AnchoredPosition.X, 3);
        host.StepFrames(7);
        Assert.Equal(new Vector2(100, 0), rect.AnchoredPosition);
        // The completing step runs OnComplete before OnKill, so a normal finish also counts as a
        // kill.
        Assert.Equal(new[] { "complete", "kill" }, completions);
        Assert.False(tween.IsActive);
        host.StepFrames(3);
        Assert.Equal(2, completions.Count);
    }

    /// <summary>
    /// The inner points follow from the curve formulas: InQuad gives 0.5 * 0.5 = 0.25, OutQuad 1 -
    /// 0.25 = 0.75, and OutSine at one third is the sine of 30 degrees, 0.5. The bounce, elastic
    /// and back rows only check that an end point is hit exactly.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.InElastic, 0f, 0f)]
    [InlineData(Ease.InOutBack, 1f, 1f)]
    public void Easings_have_their_standard_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot_between_their_ends()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0);
        // Searching nine sample points asks only that the curve passes 1 somewhere, without fixing
        // where.
        Assert.Contains(Enumerable.Range(1, 9), i => Easing.Evaluate(Ease.OutElastic, i / 10f) > 1);
    }

    [Fact]
    public void Delay_scaled_and_real_time()
    {
        float scaled = 0;
        float real = 0;
        Tweens.To(() => scaled, value => scaled = value, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Tweens.To(() => real, value => real = value, 1f, 1f).SetEase(Ease.Linear).SetRealTime();
        // A time scale of zero freezes the scaled tween together with its delay, while the
        // real-time one advances 5 * 0.1 = 0.5.
        host.Time.Scale = 0;
        host.StepFrames(5);
        Assert.Equal(0, scaled);
        Assert.Equal(0.5f, real, 3);

        host.Time.Scale = 1;
        // Of these 0.7 seconds the delay uses 0.5, which leaves 0.2 of progress; had the delay run
        // while frozen, the value would be 0.7. The real-time tween is at 1.2 seconds by now and
        // holds its end value.
        host.StepFrames(7);
        Assert.Equal(0.2f, scaled, 3);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Sequence_appends_joins_waits_and_calls_back_in_timeline_order()
    {
        var journal = new List<string>();
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        // Join starts the fade together with the move before it and adds no length, so the
        // timeline is 0.5 (move) + 0.2 (wait) + 0.3 (scale) = 1, with the callback at 0.7.
        var sequence = Tweens.Sequence()
            .Append(rect.TweenAnchoredPositionX(10, 0.5f).SetEase(Ease.Linear).OnComplete(() => journal.Add("moved")))
            .Join(group.TweenAlpha(0, 0.3f).SetEase(Ease.Linear).OnComplete(() => journal.Add("faded")))
            .AppendInterval(0.2f)
            .AppendCallback(() => journal.Add("callback"))
            .Append(rect.TweenScale(2, 0.3f).SetEase(Ease.Linear));
        sequence.OnComplete(() => journal.Add("sequence"));
        Assert.Equal(1f, sequence.Duration, 4);

        host.StepFrames(3);
        // At 0.3 seconds the move stands at 10 * 0.3 / 0.5 = 6, and the shorter fade has just
        // ended.
        Assert.Equal(6, rect.AnchoredPosition.X, 3);
        Assert.Equal(new[] { "faded" }, journal);
        host.StepFrames(4);
        Assert.Equal(new[] { "faded", "moved", "callback" }, journal);
        Assert.Equal(Vector2.One, rect.LocalScale);
        host.StepFrames(3);
        Assert.Equal(new Vector2(2, 2), rect.LocalScale);
        Assert.Equal(new[] { "faded", "moved", "callback", "sequence" }, journal);
    }

    [Fact]
    public void Kill_stops_where_it_is_or_completes_and_destroying_the_target_kills_silently()
    {
        bool completed = false;
        var tween = rect.TweenAnchoredPositionY(100, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        host.StepFrames(2);
        tween.Kill();
        host.StepFrames(5);
        Assert.Equal(20, rect.AnchoredPosition.Y, 3);
        Assert.False(completed);

        var second = rect.TweenAnchoredPositionY(50, 1f).OnComplete(() => completed = true);
        // The tween killed above no longer counts, so one is found for this rect; completing it
        // jumps to 50 and runs OnComplete before Kill returns.
        Assert.Equal(1, Tweens.Kill(rect, complete: true));
        Assert.True(completed);
        Assert.Equal(50, rect.AnchoredPosition.Y);
        Assert.False(second.IsActive);

        completed = false;
        var orphan = rect.TweenScale(3, 1f).OnComplete(() => completed = true);
        SceneObject.Destroy(rect.SceneObject);
        // Twelve frames outlast the one-second tween, so a late completion would be noticed.
        host.StepFrames(12);
        Assert.False(orphan.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        int calls = 0;
        // The delay ends between two frames: not yet due at 0.3 after three steps, run at 0.4 on
        // the fourth.
        Tweens.DelayedCall(0.35f, () => calls++);
        host.StepFrames(3);
        Assert.Equal(0, calls);
        host.StepFrames(1);
        Assert.Equal(1, calls);
        host.StepFrames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Punch_shake_and_jump_move_away_and_end_where_they_started_or_at_their_end()
    {
        rect.AnchoredPosition = new Vector2(5, 5);
        var samples = new List<Vector2>();
        // Without vibrato or elasticity the punch is one push from 1 up to 1 + 1 = 2 and back, so
        // no sample drops below 1.
        rect.PunchScale(new Vector2(1, 1), 1f, vibrato: 0, elasticity: 0).OnUpdate(() => samples.Add(rect.LocalScale));
        host.StepFrames(10);
        Assert.Equal(Vector2.One, rect.LocalScale);
        Assert.Equal(2f, samples.Max(sample => sample.X), 3);
        Assert.True(samples.All(sample => sample.X >= 1f));

        var offsets = new List<float>();
        rect.ShakePosition(0.6f, new Vector2(0, 30), vibrato: 10, randomness: 0).OnUpdate(() => offsets.Add(rect.AnchoredPosition.Y - 5));
        host.StepFrames(6);
        Assert.Equal(new Vector2(5, 5), rect.AnchoredPosition);
        Assert.Contains(offsets, offset => offset > 10);
        Assert.Contains(offsets, offset => offset < -10);

        var heights = new List<float>();
        rect.TweenLocalJump(new Vector2(100, 5), power: -80, jumps: 1, duration: 1f).SetEase(Ease.Linear)
            .OnUpdate(() => heights.Add(rect.LocalPosition.Y));
        host.StepFrames(10);
        Assert.Equal(new Vector2(100, 5), rect.LocalPosition);
        // Index 4 is the fifth of ten frames, half way through, where the single jump peaks: 5 -
        // 80 = -75.
        Assert.Equal(5 - 80, heights[4], 3);
    }

    [Fact]
    public void Typing_shows_a_growing_prefix_with_tags_kept_whole()
    {
        var text = UIObject.Create("Speech").SceneObject.AddComponent<Text>();
        var shown = new List<string>();
        // Tags take no typing time: eight visible characters over seven frames give about 1.14
        // after the first frame, shown as "H", and about 3.4 after the third, shown as "Hi " with
        // the closing tag already in place.
        text.TweenText("<b>Hi</b> there", 0.7f).OnUpdate(() => shown.Add(text.Value));
        host.StepFrames(7);

        Assert.Equal("<b>H", shown[0]);
        Assert.Equal("<b>Hi</b> ", shown[2]);
        Assert.Equal("<b>Hi</b> there", text.Value);
        Assert.Equal("Hi there", text.ShownText);
    }

    [Fact]
    public void Typing_by_visible_characters_keeps_the_whole_text_and_its_layout_and_shows_all_once_done()
    {
        var text = UIObject.Create("Intro").SceneObject.AddComponent<Text>();
        text.Value = "<b>Hi</b> there";
        var layout = text.GetLayout();
        var shown = new List<string>();
        // Eight visible characters in 0.8 seconds make one per frame; the ninth step goes past the
        // end, where VisibleCharacters returns to -1 and the whole text shows.
        text.TweenVisibleCharacters(0.8f).OnUpdate(() => shown.Add(text.VisibleText));
        host.StepFrames(9);

        Assert.Equal(new[] { "H", "Hi", "Hi ", "Hi t" }, shown.Take(4));
        Assert.Equal(-1, text.VisibleCharacters);
        Assert.Equal("Hi there", text.VisibleText);
        Assert.Equal("<b>Hi</b> there", text.Value);
        // The same layout object must survive, which shows that typing this way neither changes
        // the text nor measures it again.
        Assert.Same(layout, text.GetLayout());
    }
}
