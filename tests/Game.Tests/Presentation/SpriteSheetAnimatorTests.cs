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

    private static SpriteSheetAnimatorData Pulse(bool playOnce = false, int frames = 3) => new()
    {
        name = "pulse",
        playOnce = playOnce,
        spriteFrames = Enumerable.Range(0, frames).Select(frame => Resources.LoadTexture($"art/ui/hotspot_marker/pulse_{frame:00}.png")!).ToList(),
    };

    private string Shown => animator.image!.Sprite!.Texture.Name;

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
    public void A_missing_or_empty_animation_is_refused_and_the_running_one_goes_on()
    {
        var pulse = Pulse();
        animator.ChangeAnimation(pulse);

        animator.ChangeAnimation(null);
        animator.ChangeAnimation(Pulse(frames: 0));

        Assert.Same(pulse, animator.Data);
        Assert.Equal(["SpriteSheetAnimatorData is null.", "SpriteSheetAnimatorData has no frames: pulse"], host.TakeErrors());
    }

    [Fact]
    public void Without_frames_it_switches_itself_off_at_its_first_frame()
    {
        host.Step();

        Assert.False(animator.Enabled);
    }
}
