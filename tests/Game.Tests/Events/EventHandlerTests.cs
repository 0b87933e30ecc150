/// <summary>
/// Pins down how the event bus delivers: by exact class, in order of subscription, and from the
/// list as it stood when the publish began. Each test works on its own bus, apart from the last
/// one, which looks at the shared instance. Handlers write their name into the calls list, so
/// comparing that list checks both who ran and in which order. xUnit creates a new instance of the
/// class for each test case, so bus and list start empty.
/// </summary>
public class EventHandlerTests
{
    private readonly EventHandler bus = new();
    private readonly List<string> calls = new();

    /// <summary>
    /// Each call returns a new delegate with its own captured name, unequal to earlier ones even
    /// for the same name. A test that wants to unsubscribe must therefore keep the one it
    /// subscribed.
    /// </summary>
    private Action<T> Recorder<T>(string name) => _ => calls.Add(name);

    [Fact]
    public void Publishing_without_subscribers_and_unsubscribing_strangers_are_silent()
    {
        bus.Publish<BackButtonEvent>();
        bus.UnsubscribeFrom<BackButtonEvent>(Recorder<BackButtonEvent>("x"));
        var a = Recorder<BackButtonEvent>("a");
        bus.SubscribeTo(a);
        bus.UnsubscribeFrom(a);
        bus.UnsubscribeFrom(a);
        bus.Publish<BackButtonEvent>();
        Assert.Empty(calls);
    }

    /// <summary>
    /// The first publish gives a, b, a. One unsubscribe then takes away the earliest "a", so the
    /// second publish gives b, a.
    /// </summary>
    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_unsubscribe_leaves_one()
    {
        var a = Recorder<HintFoundEvent>("a");
        bus.SubscribeTo(a);
        bus.SubscribeTo(Recorder<HintFoundEvent>("b"));
        bus.SubscribeTo(a);
        bus.Publish(new HintFoundEvent("hint_pier_pavilion"));
        bus.UnsubscribeFrom(a);
        bus.Publish(new HintFoundEvent("hint_pier_pavilion"));
        Assert.Equal(["a", "b", "a", "b", "a"], calls);
    }

    /// <summary>
    /// Every use of subscriber.OnBack makes a new delegate, but delegates are equal when target and
    /// method are. The handler of another Subscriber has a different target and removes nothing, so
    /// "back" is recorded exactly once.
    /// </summary>
    [Fact]
    public void A_fresh_handler_of_the_same_object_and_method_removes_the_subscription()
    {
        var subscriber = new Subscriber(calls);
        bus.SubscribeTo<BackButtonEvent>(subscriber.OnBack);
        bus.UnsubscribeFrom<BackButtonEvent>(new Subscriber(calls).OnBack);
        bus.Publish<BackButtonEvent>();
        bus.UnsubscribeFrom<BackButtonEvent>(subscriber.OnBack);
        bus.Publish<BackButtonEvent>();
        Assert.Equal(["back"], calls);
    }

    /// <summary>
    /// Subscribers to EventBase and EventBase&lt;bool&gt; must stay silent, as must those of event
    /// classes that are not published. StartButtonEvent has no subscriber of its own and so leaves
    /// no entry.
    /// </summary>
    [Fact]
    public void Dispatch_is_by_the_exact_class_named_at_the_call()
    {
        bus.SubscribeTo(Recorder<BackButtonEvent>("back"));
        bus.SubscribeTo(Recorder<EventBase>("base"));
        bus.SubscribeTo(Recorder<EventBase<bool>>("bool"));
        bus.SubscribeTo(Recorder<QuickTravelSelect>("select"));
        bus.SubscribeTo(Recorder<CardCollectionEvent>("card"));
        bus.SubscribeTo<HintFoundEvent>(message => calls.Add("hint " + message.Data));
        bus.Publish<StartButtonEvent>();
        bus.Publish(new QuickTravelSelect(true));
        bus.Publish(new HintFoundEvent("hint_tide_table"));
        Assert.Equal(["select", "hint hint_tide_table"], calls);
    }

    [Fact]
    public void A_data_less_publish_delivers_a_fresh_instance_each_time()
    {
        var received = new List<PopDialogEvent>();
        bus.SubscribeTo<PopDialogEvent>(received.Add);
        bus.Publish<PopDialogEvent>();
        bus.Publish<PopDialogEvent>();
        Assert.Equal(2, received.Count);
        Assert.NotSame(received[0], received[1]);
    }

    /// <summary>
    /// The exception is not swallowed: it ends the loop, so "c" never runs, and comes out of
    /// Publish.
    /// </summary>
    [Fact]
    public void A_throwing_handler_stops_the_publish_and_reaches_the_publisher()
    {
        bus.SubscribeTo(Recorder<NextPageEvent>("a"));
        bus.SubscribeTo<NextPageEvent>(_ => throw new InvalidOperationException("boom"));
        bus.SubscribeTo(Recorder<NextPageEvent>("c"));
        Assert.Throws<InvalidOperationException>(() => bus.Publish<NextPageEvent>());
        Assert.Equal(["a"], calls);
    }

    /// <summary>
    /// Handler "a" changes the subscriptions of the class being published; the running publish keeps
    /// the list it started with, the next publish sees the change.
    /// </summary>
    [Theory]
    [InlineData("subscribe new", "a,b,c | a,b,c,new")]
    [InlineData("unsubscribe later", "a,b,c | a,b")]
    [InlineData("unsubscribe self", "a,b,c | b,c")]
    [InlineData("unsubscribe earlier", "z,a,b,c | a,b,c")]
    [InlineData("publish again", "a,a,b,c,b,c | a,b,c")]
    public void Subscription_changes_during_a_publish_of_the_same_class_take_effect_from_the_next_publish(string change, string expected)
    {
        // Limits the change to the first run of "a". In the "publish again" case it also ends the
        // recursion: the inner publish records a, b, c before the outer one goes on with b, c.
        var once = true;
        var z = Recorder<PreviousPageEvent>("z");
        var b = Recorder<PreviousPageEvent>("b");
        var c = Recorder<PreviousPageEvent>("c");
        // Declared before the lambda is assigned, because the lambda unsubscribes itself through
        // this variable.
        Action<PreviousPageEvent> a = null!;
        a = _ =>
        {
            calls.Add("a");
            if (!once)
            {
                return;
            }

            once = false;
            switch (change)
            {
                case "subscribe new": bus.SubscribeTo(Recorder<PreviousPageEvent>("new")); break;
                case "unsubscribe later": bus.UnsubscribeFrom(c); break;
                case "unsubscribe self": bus.UnsubscribeFrom(a); break;
                case "unsubscribe earlier": bus.UnsubscribeFrom(z); break;
                case "publish again": bus.Publish<PreviousPageEvent>(); break;
            }
        };
        // Here "z" has to come before "a". If the bus walked its live list by index, removing "z"
        // would shift the others down and "b" would be skipped.
        if (change == "unsubscribe earlier")
        {
            bus.SubscribeTo(z);
        }

        bus.SubscribeTo(a);
        bus.SubscribeTo(b);
        bus.SubscribeTo(c);
        bus.Publish<PreviousPageEvent>();
        // Separates the two publishes: the joined "a,b,c,|,a,b" turns into "a,b,c | a,b" for
        // comparison with the expected text.
        calls.Add("|");
        bus.Publish<PreviousPageEvent>();
        Assert.Equal(expected, string.Join(",", calls).Replace(",|,", " | ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bus_is_created_once()
    {
        Assert.Same(EventHandler.Instance(), EventHandler.Instance());
    }

    private sealed class Subscriber(List<string> calls)
    {
        public void OnBack(BackButtonEvent message) => calls.Add("back");
    }
}
