/*
 * Checks that sequences and awaited tasks resume in the right frame of a clock that moves only
 * when the host is stepped. A step adds 0.1 s, so waiting times turn into exact frame numbers. The
 * sequences run on the owner component and write to steps, which the tests compare or count.
 * Starting a sequence runs it up to its first yield within the call, so one entry is there before
 * any frame.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class TimedSequenceTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null }) { FixedDelta = 0.1 };
    private readonly HookRecorder owner;
    private readonly List<string> steps = new();

    public TimedSequenceTests()
    {
        host.AddScene("Main", scene => scene.CreateRoot("owner").AddComponent<HookRecorder>());
        owner = host.LoadScene("Main").FindRoot("owner")!.GetComponent<HookRecorder>()!;
    }

    public void Dispose() => host.Dispose();

    private IEnumerator<object?> Waits()
    {
        steps.Add($"start@{Time.FrameCount}");
        yield return null;
        steps.Add($"next@{Time.FrameCount}");
        yield return new WaitForSeconds(0.25f);
        steps.Add($"seconds@{Time.FrameCount}");
        yield return new WaitForRealSeconds(0.2f);
        steps.Add($"real@{Time.FrameCount}");
        var flag = false;
        // The flag turns true in the owner's OnFrame of frame 9, and the wait ends in that same
        // frame, so waits are tested after OnFrame. The other way round the entry would read
        // until@10.
        owner.OnFrameAction = _ => flag = Time.FrameCount >= 9;
        yield return new WaitUntil(() => flag);
        steps.Add($"until@{Time.FrameCount}");
        // Yielding another enumerator holds this one until the inner one has finished, so 'end'
        // comes after the nested entry.
        yield return Nested();
        steps.Add("end");
    }

    private IEnumerator<object?> Nested()
    {
        yield return new WaitForEndOfFrame();
        steps.Add($"endofframe@{Time.FrameCount}");
    }

    [Fact]
    public void Waits_resume_on_the_stepped_clock()
    {
        var sequence = owner.StartSequence(Waits());
        host.StepFrames(12);

        // 0.1 s frames: 0.25 s from frame 1 ends on frame 4; 0.2 s real from frame 4 ends on frame 6.
        Assert.Equal(new[] { "start@0", "next@1", "seconds@4", "real@6", "until@9", "endofframe@9", "end" }, steps);
        Assert.True(sequence.IsFinished);
    }

    [Fact]
    public void Scaled_waits_pause_with_the_time_scale_and_real_waits_do_not()
    {
        IEnumerator<object?> Scaled()
        {
            yield return new WaitForSeconds(0.15f);
            steps.Add("scaled");
        }

        IEnumerator<object?> Real()
        {
            yield return new WaitForRealSeconds(0.15f);
            steps.Add("real");
        }

        host.Step();
        Time.Scale = 0;
        owner.StartSequence(Scaled());
        owner.StartSequence(Real());
        // Half a second of real time passes, well over 0.15 s, while scaled time stands still.
        host.StepFrames(5);
        Assert.Equal(new[] { "real" }, steps);

        Time.Scale = 1;
        // Two frames bring 0.2 s of scaled time, enough for the whole 0.15 s wait, none of which
        // had run down before.
        host.StepFrames(2);
        Assert.Equal(new[] { "real", "scaled" }, steps);
    }

    [Fact]
    public void A_sequence_stops_when_its_component_is_disabled_or_destroyed()
    {
        IEnumerator<object?> Forever()
        {
            // Has no end of its own, so IsFinished can only become true because the owner stopped
            // it.
            while (true)
            {
                steps.Add("tick");
                yield return null;
            }
        }

        var sequence = owner.StartSequence(Forever());
        host.Step();
        owner.Enabled = false;
        host.StepFrames(3);
        Assert.True(sequence.IsFinished);
        // One tick from StartSequence and one from the single step. The three frames while
        // disabled add none.
        Assert.Equal(2, steps.Count);

        owner.Enabled = true;
        var second = owner.StartSequence(Forever());
        SceneObject.Destroy(owner.SceneObject);
        host.StepFrames(3);
        Assert.True(second.IsFinished);
        // Two earlier ticks, one from starting the second sequence and one from the frame that
        // ends with the destroy.
        Assert.Equal(4, steps.Count); // the destroy waits for the end of the frame it was asked in
    }

    [Fact]
    public void Await_on_the_main_thread_resumes_there_at_the_start_of_a_frame()
    {
        // An await captures the context current at that moment, so this must be set before Work is
        // called.
        SynchronizationContext.SetSynchronizationContext(host.SynchronizationContext);
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        int resumedFrame = -1;

        using var release = new ManualResetEventSlim();

        async Task Work()
        {
            // The worker waits until the await is in place, so its answer cannot be ready before it.
            await Task.Run(release.Wait);
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = Time.FrameCount;
        }

        var work = Work();
        release.Set();
        // Waits until the continuation is queued for the main thread. Stepping earlier could find
        // the queue empty and leave the work unfinished.
        Assert.True(SpinWait.SpinUntil(() => host.MainThread.PendingCount > 0, TimeSpan.FromSeconds(10)));
        // Queued is not yet run: nothing resumes until this thread steps the host.
        Assert.Null(resumedOn);

        host.Step();
        Assert.True(work.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(1, resumedFrame);
    }
}
