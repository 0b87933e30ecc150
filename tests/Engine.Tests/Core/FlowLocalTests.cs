using System.Runtime.CompilerServices;

namespace Engine.Tests.Core;

/// <summary>State kept per host, first asked for where the host's work runs apart from its frame loop.</summary>
public sealed class FlowLocalTests
{
    // A local made after the host started is one the host's start could not prepare, like the state of a
    // class the game first touches in the middle of a run.
    [Theory]
    [InlineData("a task the host started")]
    [InlineData("an async method of the host")]
    public void A_value_first_made_in_the_hosts_own_work_is_the_one_its_frames_see(string where)
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        var counter = new FlowLocal<StrongBox<int>>(() => new StrongBox<int>());

        if (where == "a task the host started")
        {
            RunToTheEnd(() => Task.Run(() => counter.Value.Value++));
        }
        else
        {
            RunToTheEnd(() => CountAfterAHop(counter));
        }

        Assert.Equal(1, counter.Value.Value);
    }

    [Fact]
    public void Hosts_one_after_the_other_do_not_share_a_value_made_in_their_work()
    {
        FlowLocal<StrongBox<int>> counter;
        using (new TestHost(new EngineOptions { LogFileName = null }))
        {
            counter = new FlowLocal<StrongBox<int>>(() => new StrongBox<int>(), forHost: _ => new StrongBox<int>());
            RunToTheEnd(() => Task.Run(() => counter.Value.Value++));
            Assert.Equal(1, counter.Value.Value);
        }

        using (new TestHost(new EngineOptions { LogFileName = null }))
        {
            RunToTheEnd(() => Task.Run(() => counter.Value.Value += 10));
            Assert.Equal(10, counter.Value.Value);
        }
    }

    // Blocks the host's thread: the work must not need its frames.
    private static void RunToTheEnd(Func<Task> work) => work().GetAwaiter().GetResult();

    private static async Task CountAfterAHop(FlowLocal<StrongBox<int>> counter)
    {
        await Task.Delay(1).ConfigureAwait(false);
        counter.Value.Value++;
    }
}
