/*
 * Tests the screen fader on a bare host: first with no fader at all, then with the one that the
 * start-up services add to a scene. The fade calls are static and work on the current instance, so
 * the tests load the scene before they use it.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class ScreenFaderTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_fader_every_fade_completes_at_once()
    {
        var done = new List<string>();

        ScreenFader.FadeInToBlack(() => done.Add("in"));
        ScreenFader.FadeOutFromBlack(() => done.Add("out"));

        Assert.Equal(["in", "out"], done);
    }

    [Fact]
    public void A_fade_in_shows_the_image_and_calls_back_when_opaque_and_a_fade_out_then_hides_it_clear_white()
    {
        host.AddScene("Fader", scene => StartUpServices.AddTo(scene));
        host.LoadScene("Fader");
        host.Step();
        var image = ScreenFader.Instance!.blackImage!;
        Assert.False(image.SceneObject.ActiveSelf);
        var done = new List<string>();

        ScreenFader.FadeInToBlack(() => done.Add("in at " + image.Color.A));
        Assert.True(image.SceneObject.ActiveSelf);
        // A quarter of a second is enough for either fade to end. The recorded texts hold the
        // state at the moment of each callback: "in at 1" means the image was opaque by then,
        // "shown False" that it was already hidden.
        host.AdvanceSeconds(0.25);
        ScreenFader.FadeOutFromBlack(() => done.Add("out, shown " + image.SceneObject.ActiveSelf));
        host.AdvanceSeconds(0.25);

        Assert.Equal(["in at 1", "out, shown False"], done);
        Assert.Equal(new Color(1, 1, 1, 0), image.Color);
    }

    [Fact]
    public void A_second_fader_destroys_its_own_object_and_the_first_stays()
    {
        host.AddScene("Fader", scene => StartUpServices.AddTo(scene));
        host.LoadScene("Fader");
        var first = ScreenFader.Instance;
        var copy = SceneObject.Create("Second fader");
        copy.AddComponent<ScreenFader>().blackImage = copy.AddComponent<Image>();

        host.Step();

        // A destroyed scene object converts to false, although the C# reference itself is not
        // null.
        Assert.False(copy);
        Assert.Same(first, ScreenFader.Instance);
    }
}
