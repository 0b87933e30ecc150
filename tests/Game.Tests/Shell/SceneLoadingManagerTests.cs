/*
 * Tests loading scenes by build index or by name, with a callback, with a fade and after a cloud
 * conflict is resolved. xUnit makes a new instance of the class for each test, so each has its own
 * bed and its own list of reported completions. The constructor starts the services before it
 * subscribes, because the loader is reached through a static instance that has to exist by then. A
 * load is only requested by the call; a test must step or advance the host before it looks at the
 * active scene.
 */
using System.Globalization;
using Engine;
using Quorvex.Games.Storage.Blobs;

namespace Game.Tests.Shell;

public sealed class SceneLoadingManagerTests : IDisposable
{
    private readonly GameTestBed bed = new(addScenes: catalogue =>
    {
        catalogue.Add("Plain", _ => { });
        // A scene whose name is itself a whole number lets a test tell a load by name from a load
        // by build index.
        catalogue.Add("1", _ => { });
    });

    private readonly List<string> completed = new();

    public SceneLoadingManagerTests()
    {
        bed.StartServices();
        Loader.OnSceneLoadingCompleted += completed.Add;
    }

    private static SceneLoadingManager Loader => SceneLoadingManager.Instance!;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_whole_number_loads_that_build_index_and_a_name_loads_by_name_each_reported_as_asked()
    {
        using var log = Log.Capture();
        // Looked up, not written down, because the index depends on what else the catalogue holds.
        string index = bed.Host.Scenes.Catalogue.IndexOf("Plain").ToString(CultureInfo.InvariantCulture);

        Loader.LoadSceneAsync(index);
        bed.Host.StepFrames(2);
        Assert.Equal("Plain", bed.ActiveScene);

        Loader.LoadSceneAsync(GameGlobals.sceneNameMainMenu);
        bed.Host.StepFrames(2);
        Assert.Equal(GameGlobals.sceneNameMainMenu, bed.ActiveScene);

        // The event carries the string that was asked for, so the first load reports the index and
        // not "Plain".
        Assert.Equal([index, GameGlobals.sceneNameMainMenu], completed);
        Assert.Equal(["Scene loading completed: " + index, "Scene loading completed: MainMenu"], log.Messages(LogLevel.Debug).Where(line => line.StartsWith("Scene loading completed", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_a_callback_the_identifier_is_always_a_name_and_no_completion_is_reported()
    {
        using var log = Log.Capture();
        int called = 0;

        Loader.LoadSceneAsync("1", () => called++);
        bed.Host.StepFrames(3);

        // Without a callback "1" would be read as a build index; with one it must open the scene
        // of that name.
        Assert.Equal("1", bed.ActiveScene);
        Assert.Equal(1, called);
        Assert.Empty(completed);
        Assert.DoesNotContain(log.Messages(LogLevel.Debug), line => line.StartsWith("Scene loading completed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_that_cannot_load_is_reported_and_its_callback_never_runs()
    {
        using var log = Log.Capture();
        int called = 0;

        Loader.LoadSceneAsync("Nowhere", () => called++);
        bed.Host.StepFrames(3);

        Assert.Equal(0, called);
        Assert.Equal(GameTestBed.ServicesScene, bed.ActiveScene);
        Assert.Contains(bed.Host.TakeErrors(), line => line.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ConflictResolution.KeepLocal, false)]
    [InlineData(ConflictResolution.KeepRemote, true)]
    public void Only_a_cloud_load_that_kept_the_remote_copy_reloads_the_scene(ConflictResolution resolution, bool reloads)
    {
        var before = bed.Open("Plain");

        EventHandler.Instance().Publish(new CloudLoadResolvedEvent(resolution));
        bed.Host.Step();

        Assert.Equal("Plain", bed.ActiveScene);
        // A reload gives a new scene object under the same name, so only identity shows whether it
        // happened.
        Assert.Equal(reloads, !ReferenceEquals(before, bed.Host.Scenes.ActiveScene));
    }

    [Fact]
    public void A_load_with_a_fade_happens_once_the_screen_is_black_and_the_screen_then_clears()
    {
        var fade = ScreenFader.Instance!.blackImage!;

        Loader.LoadSceneWithFade("Plain");
        // At 0.1 s the fade is still under way and the old scene must be open; at 0.25 s in all
        // the new one must be.
        bed.Host.AdvanceSeconds(0.1);
        Assert.Equal(GameTestBed.ServicesScene, bed.ActiveScene);
        Assert.True(fade.SceneObject.ActiveSelf);

        bed.Host.AdvanceSeconds(0.15);
        Assert.Equal("Plain", bed.ActiveScene);
        bed.WaitForFades();
        Assert.Equal(new Color(1, 1, 1, 0), fade.Color);
    }

    [Fact]
    public void An_asynchronous_load_with_a_fade_starts_clearing_the_screen_before_the_scene_is_there()
    {
        var fade = ScreenFader.Instance!.blackImage!;
        Loader.LoadSceneAsyncWithFade("Plain");
        Assert.True(bed.Host.StepUntil(() => fade.Color.A >= 1f, 30));
        Assert.Equal(GameTestBed.ServicesScene, bed.ActiveScene);

        // The next frame already clears the screen; the scene arrives at its end.
        bed.Host.Step();

        Assert.True(fade.Color.A < 1f);
        Assert.Equal("Plain", bed.ActiveScene);
    }
}
