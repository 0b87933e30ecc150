/*
 * Checks scene changes and what outlives them: the moment a load takes effect, persistent objects,
 * prefabs and process-wide instances. The constructor registers two scenes, each building one root
 * with a HookRecorder when it is loaded. Outside a frame a load is done when the call returns,
 * while a load asked for in a hook waits for the end of that frame. The tests tell these apart by
 * frame numbers and by the order of journal entries.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class ScenesTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });

    public ScenesTests()
    {
        HookRecorder.Journal.Clear();
        // The order of registration gives the index: First is 0 and Second is 1, which
        // LoadScene(1) relies on.
        host.AddScene("First", scene => scene.CreateRoot("first").AddComponent<HookRecorder>());
        host.AddScene("Second", scene => scene.CreateRoot("second").AddComponent<HookRecorder>());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Loading_replaces_the_scene_and_persistent_objects_survive()
    {
        host.LoadScene("First");
        var keeper = SceneObject.Create("keeper");
        keeper.AddComponent<HookRecorder>();
        keeper.PersistAcrossScenes();
        var first = SceneManager.ActiveScene!.FindRoot("first")!;
        host.Step();
        HookRecorder.Journal.Clear();

        SceneManager.LoadScene(1);

        Assert.Equal("Second", SceneManager.ActiveSceneName);
        Assert.True(first == null);
        Assert.True(keeper != null);
        // The old scene is taken down completely before the new one is created. The keeper has no
        // entry, so it was not even disabled on the way.
        Assert.Equal(new[] { "first.OnDisable", "first.OnDestroy", "second.OnCreate", "second.OnEnable" }, HookRecorder.Journal);
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_its_end_and_an_async_load_on_a_later_frame()
    {
        host.LoadScene("First");
        var loaded = new List<string>();
        // Subscribed after First was loaded, so only later loads are listed.
        SceneManager.SceneLoaded += scene => loaded.Add($"{scene.Name}@{Time.FrameCount}");
        var asker = SceneManager.ActiveScene!.FindRoot("first")!.GetComponent<HookRecorder>()!;

        asker.OnFrameAction = _ => SceneManager.LoadScene("Second");
        host.Step();
        Assert.Equal(new[] { "Second@1" }, loaded);

        SceneLoadOperation? operation = null;
        var completedAt = -1;
        var keeper = SceneObject.Create("asker").AddComponent<HookRecorder>();
        // The component asking for the load has to survive until the operation completes, beyond
        // the scene it was made in.
        keeper.SceneObject.PersistAcrossScenes();
        host.Step();
        keeper.OnFrameAction = self =>
        {
            // The action runs in each frame, and without this check it would ask for another load
            // every time.
            if (operation is null)
            {
                operation = SceneManager.LoadSceneAsync("First");
                operation!.OnCompleted(_ => completedAt = Time.FrameCount);
            }
        };
        host.Step();
        Assert.False(operation!.IsDone);
        host.Step();
        Assert.True(operation.IsDone);
        // Frame 1 loaded Second, frame 2 was an idle step, frame 3 asked for the load and frame 4
        // completed it.
        Assert.Equal(4, completedAt);
        Assert.Equal("First", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Unknown_scene_is_an_error_line_and_the_scene_stays()
    {
        host.LoadScene("First");
        SceneManager.LoadScene("Nowhere");
        Assert.Equal("First", SceneManager.ActiveSceneName);
        Assert.Contains(host.TakeErrors(), error => error.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void A_prefab_is_configured_before_its_components_run()
    {
        host.LoadScene("First");
        string? seenAtCreate = null;
        var prefab = new Prefab("Card", root =>
        {
            // Added before the tag is set on purpose. If OnCreate ran inside AddComponent, it
            // would come before both the action and the tag, and seenAtCreate would stay null.
            var recorder = root.AddComponent<HookRecorder>();
            recorder.OnCreateAction = self => seenAtCreate = self.SceneObject.Tag;
            root.Tag = "configured";
            SceneObject.Create("Face", root);
        });

        var parent = SceneManager.ActiveScene!.FindRoot("first")!;
        var copy = prefab.Instantiate(parent);
        var second = prefab.Instantiate(parent);

        Assert.Equal("configured", seenAtCreate);
        Assert.NotSame(copy, second);
        Assert.Equal(new[] { copy, second }, parent.Children);
        Assert.NotNull(copy.FindChild("Face"));
    }

    private sealed class Service : Component
    {
        public static readonly FlowSlot<Service> instance = new();

        protected internal override void OnCreate() => ProcessWideInstance.TryClaim(instance, this);

        /// <summary>
        /// A rejected copy comes through here as well, so releasing must leave the slot alone when
        /// another object holds it.
        /// </summary>
        protected internal override void OnDestroy() => ProcessWideInstance.Release(instance, this);
    }

    [Fact]
    public void A_process_wide_instance_is_the_first_one_and_a_later_copy_destroys_its_own_object()
    {
        host.AddScene("WithService", scene => scene.CreateRoot("Services").AddComponent<Service>());
        host.LoadScene("WithService");
        var first = Service.instance.Value;

        // Builds a second Services root while the first service, which has outlived its scene,
        // still holds the slot. The copy fails to claim it and is gone after the step.
        host.LoadScene("WithService");
        host.Step();

        Assert.NotNull(first);
        Assert.Same(first, Service.instance.Value);
        Assert.Null(SceneManager.ActiveScene!.FindRoot("Services"));
        // Takes effect without a step, so the slot must be empty on the next line.
        SceneObject.DestroyImmediate(first!.SceneObject);
        Assert.Null(Service.instance.Value);
    }
}
