/*
 * Pins down which component hooks run, in what order and in which frame, as objects are built,
 * switched, moved and destroyed. HookRecorder components write their calls into a journal, the
 * tests act on the tree and step the host, and the journal is compared as a whole, so an extra
 * call fails as surely as a missing one. Many tests clear the journal after their setup to leave
 * only the hooks under test.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    /// <summary>
    /// The journal belongs to the current host, so this field must stay below host: initialisers
    /// run in the order they are written.
    /// </summary>
    private readonly List<string> journal = HookRecorder.Journal;

    public LifecycleTests() => journal.Clear();

    public void Dispose() => host.Dispose();

    private static HookRecorder Add(SceneObject target) => target.AddComponent<HookRecorder>();

    private Scene LoadEmpty()
    {
        host.AddScene("Empty", _ => { });
        return host.LoadScene("Empty");
    }

    [Fact]
    public void Scene_built_objects_run_create_enable_then_first_run_before_first_frame()
    {
        host.AddScene("Main", scene =>
        {
            var root = scene.CreateRoot("root");
            Add(root);
            Add(SceneObject.Create("child", root));
            Assert.Empty(journal); // nothing runs while the scene is being built
        });

        host.LoadScene("Main");
        // Create and enable run as a pair for one object before the next object is reached, parent
        // first.
        Assert.Equal(new[] { "root.OnCreate", "root.OnEnable", "child.OnCreate", "child.OnEnable" }, journal);

        journal.Clear();
        host.StepFrames(2);
        // Both first runs come before the first OnFrame of either object, and the second frame
        // does not repeat them.
        Assert.Equal(
            new[] { "root.OnFirstRun", "child.OnFirstRun", "root.OnFrame", "child.OnFrame", "root.OnFrame", "child.OnFrame" },
            journal);
    }

    [Fact]
    public void Component_added_to_inactive_object_waits_for_activation()
    {
        var scene = LoadEmpty();
        var parent = scene.CreateRoot("Parent");
        // Must come before the component is added. On an active object OnCreate and OnEnable would
        // run straight away.
        parent.SetActive(false);
        var child = SceneObject.Create("child", parent);
        Add(child);
        host.StepFrames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "child.OnCreate", "child.OnEnable", "child.OnFirstRun", "child.OnFrame" }, journal);
    }

    [Fact]
    public void Deactivating_a_subtree_disables_every_component_below_in_order_and_reactivating_enables_without_recreating()
    {
        var scene = LoadEmpty();
        var top = scene.CreateRoot("top");
        var middle = SceneObject.Create("middle", top);
        var bottom = SceneObject.Create("bottom", middle);
        Add(top);
        Add(middle);
        Add(bottom);
        host.Step();
        journal.Clear();

        // No frame is stepped between or after these two calls, so the hooks must run inside
        // SetActive itself. Both directions go from the top down.
        top.SetActive(false);
        top.SetActive(true);
        Assert.Equal(
            new[] { "top.OnDisable", "middle.OnDisable", "bottom.OnDisable", "top.OnEnable", "middle.OnEnable", "bottom.OnEnable" },
            journal);
        // Fails only if bottom is switched on itself while it still counts as inactive through a
        // parent.
        Assert.False(bottom.ActiveSelf && !bottom.ActiveInHierarchy);
    }

    [Fact]
    public void Objects_created_during_a_frame_start_on_the_next_frame_and_destroy_is_deferred_to_frame_end()
    {
        var scene = LoadEmpty();
        var spawner = Add(scene.CreateRoot("spawner"));
        journal.Clear();
        HookRecorder? spawned = null;
        spawner.OnFrameAction = self =>
        {
            if (spawned is null)
            {
                spawned = Add(SceneObject.Create("spawned"));
            }
        };

        host.Step();
        // The new object is created and enabled inside the spawner's OnFrame, but gets neither its
        // first run nor a frame until the next step.
        Assert.Equal(new[] { "spawner.OnFirstRun", "spawner.OnFrame", "spawned.OnCreate", "spawned.OnEnable" }, journal);

        journal.Clear();
        spawner.OnFrameAction = _ =>
        {
            SceneObject.Destroy(spawned!.SceneObject);
            Assert.True(spawned != null); // still there until the end of the frame
        };
        host.Step();
        // The destroy is asked for in the spawner's OnFrame, yet spawned still gets its own
        // OnFrame after that. Disable and destroy follow once the frame's hooks are done.
        Assert.Equal(
            new[] { "spawned.OnFirstRun", "spawner.OnFrame", "spawned.OnFrame", "spawned.OnDisable", "spawned.OnDestroy" },
            journal);
        // The variable still holds the object. The equality operator is what reports a destroyed
        // component as null, and so its members can still be read below.
        Assert.True(spawned == null);
        Assert.True(spawned!.SceneObject == null);
        Assert.DoesNotContain(spawned.SceneObject, scene.Roots);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_a_never_created_component_gets_no_destroy_hook()
    {
        var scene = LoadEmpty();
        var holder = scene.CreateRoot("live");
        var live = Add(holder);
        var hidden = new SceneObject("hidden");
        // Switched off before the component is added, so OnCreate never runs for it, and moving it
        // under the active holder does not change that.
        hidden.SetActive(false);
        Add(hidden);
        hidden.SetParent(holder);
        journal.Clear();

        SceneObject.Destroy(live);
        SceneObject.Destroy(hidden);
        host.Step();

        // Destroy was asked for outside a frame, so live still gets a whole frame before it goes.
        // The hidden recorder leaves no entry, since without OnCreate there is no OnDestroy.
        Assert.Equal(new[] { "live.OnFirstRun", "live.OnFrame", "live.OnDisable", "live.OnDestroy" }, journal);
        Assert.True(holder != null);
        Assert.Null(holder.GetComponent<HookRecorder>());
        Assert.Equal(0, holder.ChildCount);
    }

    [Fact]
    public void Disabling_a_component_stops_its_frames_and_re_enabling_does_not_rerun_first_run()
    {
        var scene = LoadEmpty();
        var recorder = Add(scene.CreateRoot("c"));
        host.Step();
        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();

        // The step taken while disabled adds nothing between OnDisable and OnEnable.
        Assert.Equal(
            new[] { "c.OnCreate", "c.OnEnable", "c.OnFirstRun", "c.OnFrame", "c.OnDisable", "c.OnEnable", "c.OnFrame" },
            journal);
    }

    [Fact]
    public void Every_frame_hooks_follow_the_hierarchy_order_as_objects_move()
    {
        var scene = LoadEmpty();
        var first = scene.CreateRoot("first");
        var second = scene.CreateRoot("second");
        Add(first);
        Add(second);
        var moved = SceneObject.Create("moved", first);
        Add(moved);
        // Uses up the first runs, so that only OnFrame entries follow.
        host.Step();
        journal.Clear();

        moved.SetParent(second);
        host.Step();
        second.SetAsFirstSibling();
        host.Step();

        // The first three entries are the frame after the move, with moved now below second. The
        // last three follow second becoming the first root, which takes its child along ahead of
        // first.
        Assert.Equal(
            new[] { "first.OnFrame", "second.OnFrame", "moved.OnFrame", "second.OnFrame", "moved.OnFrame", "first.OnFrame" },
            journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var scene = LoadEmpty();
        var broken = Add(scene.CreateRoot("broken"));
        // Comes after broken in the hierarchy, so its OnFrame shows that the frame went on past
        // the exception.
        Add(scene.CreateRoot("healthy"));
        broken.OnFrameAction = _ => throw new InvalidOperationException("boom");

        host.StepFrames(1);

        Assert.Contains("healthy.OnFrame", journal);
        Assert.Contains(host.TakeErrors(), error => error.Contains("boom", StringComparison.Ordinal));
    }
}
