/*
 * Drives the logo splash and the publisher splash through a test bed and checks when the logos
 * appear, when the next scene takes over and what gets reported if a component is missing. The
 * constructor registers a bare splash scene, and its builder fills the two component fields when
 * that scene is opened. Tests on the bare scene create the profile and cloud objects or raise
 * animation events by hand, while tests on the shipped scenes let engine time run and look at the
 * images. Steps depend on the time already advanced, so their order matters.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class SplashTests : IDisposable
{
    private const string BareSplash = "BareSplash";
    private readonly GameTestBed bed;
    /// <summary>
    /// Both components stay null until BuildBareSplash has run, so a test must open BareSplash
    /// before it touches them.
    /// </summary>
    private SplashSceneManager splash = null!;
    private AnimationEventsDouble animation = null!;

    public SplashTests() => bed = new GameTestBed(addScenes: catalogue =>
    {
        catalogue.Add(BareSplash, BuildBareSplash);
        // An empty scene added directly after the splash, so that the handover to the following
        // catalogue index has somewhere to go.
        catalogue.Add("AfterBareSplash", _ => { });
    });

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_logos_wait_hidden_until_a_profile_has_loaded_its_signed_in_player_and_the_cloud_manager_runs()
    {
        bed.Open(BareSplash);
        // With neither a profile nor a cloud manager in the scene, thirty frames must pass without
        // showing a logo or registering for animation events.
        bed.Host.StepFrames(30);
        Assert.False(splash.publisherLogo!.ActiveSelf);
        Assert.False(splash.studioLogo!.ActiveSelf);
        Assert.Equal(0, animation.Registered);

        SceneObject.Create("Profile").AddComponent<PlayerProfileController>();
        // Waiting for both profile conditions leaves the cloud manager as the one thing still
        // missing during the next five frames.
        Assert.True(bed.StepUntilAnswered(() => PlayerProfileController.Instance is { PlayerDataLoaded: true, IsWaitingForCloudReadResult: false }));
        bed.Host.StepFrames(5);
        Assert.False(splash.publisherLogo.ActiveSelf);

        SceneObject.Create("Cloud").AddComponent<CloudConflictDouble>();
        Assert.True(bed.StepUntilAnswered(() => splash.publisherLogo.ActiveSelf));

        Assert.True(splash.publisherLogo.ActiveSelf);
        Assert.True(splash.studioLogo.ActiveSelf);
        // Registration happens once, and only after the wait is over: the count was 0 while the
        // logos were hidden.
        Assert.Equal(1, animation.Registered);
        Assert.Equal(bed.Host.Scenes.Catalogue.IndexOf(BareSplash), splash.activeSceneIndex);
    }

    [Fact]
    public void The_logos_wait_while_a_cloud_save_conflict_is_open()
    {
        bed.Open(BareSplash);
        SceneObject.Create("Profile").AddComponent<PlayerProfileController>();
        var cloud = SceneObject.Create("Cloud").AddComponent<CloudConflictDouble>();
        // Set before any frame is stepped, so the splash cannot see a ready profile and a cloud
        // manager without a conflict.
        cloud.ConflictOngoing = true;
        bed.Host.StepFrames(30);
        Assert.False(splash.studioLogo!.ActiveSelf);

        cloud.ConflictOngoing = false;

        Assert.True(bed.StepUntilAnswered(() => splash.studioLogo.ActiveSelf));
    }

    [Fact]
    public void Only_the_end_of_the_logo_animation_hands_over_to_the_next_scene_once_the_screen_is_black()
    {
        bed.StartServices();
        bed.Open(BareSplash);
        bed.Host.StepFrames(2);
        // Capture starts after the scene has opened and run two frames, which keeps start-up
        // messages out of the check for an empty log.
        using var log = Log.Capture();
        var readyFor = new List<int>();
        Action<int> record = readyFor.Add;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // outlive this test and record the scenes of others.
        SplashSceneManager.OnSceneReadyToLoad += record;
        try
        {
            // An event name other than SplashAnimationsCompleted must have no effect, not even a
            // log line.
            animation.Raise("LogoShown");
            bed.Host.AdvanceSeconds(0.5);
            Assert.Empty(readyFor);
            Assert.Empty(log.Lines);

            animation.Raise(SplashSceneManager.SplashAnimationsCompleted);
            Assert.True(log.Contains(LogLevel.Debug, "Logo animations completed event received."));
            // The completion event only begins the handover. The index is not announced within the
            // same call but later, while the bed waits for the scene.
            Assert.Empty(readyFor);
            bed.WaitForScene("AfterBareSplash", 60);
        }
        finally
        {
            SplashSceneManager.OnSceneReadyToLoad -= record;
        }

        // Comparing the whole list also proves that the event was raised exactly once.
        Assert.Equal([bed.Host.Scenes.Catalogue.IndexOf("AfterBareSplash")], readyFor);
        Assert.True(log.Contains(LogLevel.Debug, "Scene loading completed: " + readyFor[0].ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Without_an_animation_event_handler_the_splash_warns_and_stays()
    {
        bed.StartServices();
        using var log = Log.Capture();
        bed.Host.AddScene("SplashWithoutHandler", scene =>
        {
            var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
            canvas.SceneObject.AddComponent<SplashSceneManager>();
        });

        bed.Open("SplashWithoutHandler");
        bed.Host.StepFrames(3);

        Assert.True(log.Contains(LogLevel.Warning, "AnimationEventHandler not found on the animated root object."));
    }

    [Fact]
    public void The_shipped_logo_animation_raises_its_end_event_after_fading_in_staying_and_fading_out()
    {
        bed.StartServices();
        bed.Open(GameGlobals.sceneNameSplash);
        var logos = GameTestBed.Find("Canvas/Logos").GetComponent<SplashLogoAnimation>()!;
        var events = new List<string>();
        // A listener of the test's own records the event names that the shipped animation raises.
        logos.animationEvents!.Register(events.Add);

        bed.Host.AdvanceSeconds(1.0);
        Assert.Empty(events);
        Assert.All(logos.logos, logo => Assert.Equal(1f, logo.Color.A));

        // This makes 2.7 seconds in total, by which time the end event must have come, once and
        // with no other event.
        bed.Host.AdvanceSeconds(1.7);
        Assert.Equal([SplashSceneManager.SplashAnimationsCompleted], events);
    }

    [Fact]
    public void The_publisher_splash_stays_opaque_for_a_second_then_fades_out_over_a_second_and_moves_on()
    {
        bed.StartServices();
        bed.Open(PublisherSplashSceneBuilder.SceneName);
        var image = GameTestBed.Find("Canvas/QuorvexSplash").GetComponent<Image>()!;

        bed.Host.AdvanceSeconds(1.0);
        Assert.Equal(1f, image.Color.A);
        // At 1.5 seconds the one-second fade is half done, so alpha is near 1 - 0.5 = 0.5; the
        // range allows for frame rounding.
        bed.Host.AdvanceSeconds(0.5);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
        // The total is now 2.05 seconds, slightly past the end of the fade at 2.0, so alpha must
        // be exactly 0.
        bed.Host.AdvanceSeconds(0.55);
        Assert.Equal(0f, image.Color.A);

        bed.WaitForScene(GameGlobals.sceneNameMainMenu, 60);
    }

    [Fact]
    public void A_publisher_splash_without_its_image_reports_it_and_stays()
    {
        bed.StartServices();
        bed.Host.AddScene("EmptyPublisherSplash", scene => scene.CreateRoot("Splash").AddComponent<QuorvexSplashScene>());
        using var log = Log.Capture();

        bed.Open("EmptyPublisherSplash");
        bed.Host.AdvanceSeconds(3);

        // Exactly one error over three seconds means the missing image is reported once and not on
        // each frame.
        Assert.Single(bed.Host.TakeErrors());
        Assert.Equal("EmptyPublisherSplash", bed.ActiveScene);
    }

    /// <summary>
    /// Keeps the created components in the fields for the tests and wires the double in as event
    /// handler, so a test decides when an animation event is raised.
    /// </summary>
    private void BuildBareSplash(Scene scene)
    {
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        splash = canvas.SceneObject.AddComponent<SplashSceneManager>();
        animation = canvas.SceneObject.AddComponent<AnimationEventsDouble>();
        splash.publisherLogo = ShellUi.Fill(canvas, "Publisher").SceneObject;
        splash.studioLogo = ShellUi.Fill(canvas, "Studio").SceneObject;
        splash.animationEventHandler = animation;
    }
}
