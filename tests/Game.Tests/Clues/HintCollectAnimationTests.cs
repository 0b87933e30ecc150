/*
 * Publishes HintFoundAnimationEvent and watches the labels that HintCollectAnimationController
 * takes from its pool to fly to the clue button. A flight waits in the queue, travels, then
 * publishes HintFoundEvent and frees its label. The tests step frames by hand, so starts and
 * arrivals can be compared by frame number. Each handler subscribed to the shared EventHandler is
 * removed again, as it would otherwise keep hearing events.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vector2 = Engine.Vector2;

/// <summary>The queue of fly-in flights: one start per frame, the delays, the travel time and the arrival notice.</summary>
public sealed class HintCollectAnimationTests
{
    [Fact]
    public void Three_words_start_three_flights_on_consecutive_frames_each_after_the_queue_delay_and_announce_only_on_arrival()
    {
        using var scene = new ClueTestScene();
        var arrived = new List<(string Word, int Frame)>();
        Action<HintFoundEvent> record = found => arrived.Add((found.Data, Time.FrameCount));
        EventHandler.Instance().SubscribeTo(record);
        var flights = scene.Flights;
        var shownAt = new Dictionary<DTDropinLabel, int>();

        foreach (string word in new[] { "hint_ada", "hint_bob", "hint_lamp" })
        {
            EventHandler.Instance().Publish(new HintFoundAnimationEvent(word, new Vector3(300, 300, 0), null));
        }

        // Frame numbers are measured from here, after all three events were published without a
        // step between them.
        int first = Time.FrameCount;
        for (int frame = 0; frame < 120; frame++)
        {
            scene.Dt.Step();
            foreach (var label in flights.pooledHintObjectsForAnimation.Where(label => label.SceneObject.ActiveSelf))
            {
                // TryAdd keeps the first frame in which a label was seen active and ignores the
                // later ones.
                shownAt.TryAdd(label, Time.FrameCount);
            }
        }

        EventHandler.Instance().UnsubscribeFrom(record);
        var starts = shownAt.Values.Order().ToList();
        Assert.Equal(3, starts.Count);
        Assert.Equal([starts[0], starts[0] + 1, starts[0] + 2], starts);
        // The first start must come about 0.2 seconds after publishing, with a little room on both
        // sides for whole frames.
        Assert.InRange((starts[0] - first) * scene.Host.FixedDelta, 0.2f - 0.02f, 0.2f + 0.04f);
        Assert.Equal(["hint_ada", "hint_bob", "hint_lamp"], arrived.Select(a => a.Word));
        // No arrival may come before 0.1 plus 0.2 seconds have passed since the first start,
        // converted to frames, less two frames of tolerance.
        Assert.All(arrived, a => Assert.True(a.Frame > starts[0] + ((0.1f + 0.2f) / scene.Host.FixedDelta) - 2));
        Assert.DoesNotContain(flights.pooledHintObjectsForAnimation, label => label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_flying_label_is_at_least_as_wide_as_its_word_short_or_long()
    {
        using var scene = new DTTestScene(
            new Dictionary<string, HintTypes> { ["hint_short"] = HintTypes.Noun, ["hint_long"] = HintTypes.Noun },
            new Dictionary<string, string> { ["Hints"] = "key,en\nhint_short,key\nhint_long,the grandfather clock in the hall\n" });
        var flights = CluePrefabs.AddFlightLayer(scene.Canvas.RectTransform, null);
        scene.Step(2);
        // The long word comes before and after the short one, so a width left over from the
        // previous use of a pooled label would show up.
        foreach (string word in new[] { "hint_long", "hint_short", "hint_long" })
        {
            var label = flights.GetPooledObject(new HintFoundAnimationEvent(word, new Vector3(300, 300, 0), null))!;
            // The layout needs a frame before the text's rectangle can be measured.
            scene.Step();
            float shown = label.solutionText!.PreferredWidth;
            float room = label.solutionText.RectTransform.Rect.Width;
            Assert.True(room >= shown, $"The label of '{label.solutionText.Value}' leaves {room} for a word of {shown}.");
            flights.ReturnObjectToPool(label);
        }
    }

    [Fact]
    public void A_flight_lands_on_the_clue_button_and_none_starts_while_every_label_is_in_the_air()
    {
        using var scene = new ClueTestScene();
        scene.Flights.amountToPool = 1;
        var flights = scene.Flights;
        var arrived = new List<string>();
        Action<HintFoundEvent> record = found => arrived.Add(found.Data);
        EventHandler.Instance().SubscribeTo(record);
        var destination = scene.Button.GetComponent<RectTransform>()!.Position;
        var label = flights.pooledHintObjectsForAnimation[0];
        // Switching the other labels on makes them look busy, which leaves label 0 as the one free
        // label.
        for (int i = 1; i < flights.pooledHintObjectsForAnimation.Count; i++)
        {
            flights.pooledHintObjectsForAnimation[i].SceneObject.SetActive(true);
        }

        using var log = Log.Capture();
        EventHandler.Instance().Publish(new HintFoundAnimationEvent("hint_ada", new Vector3(100, 100, 0), null));
        // The frame between the two events keeps the words apart: hint_ada takes the free label,
        // and hint_bob's turn comes while it is in the air.
        scene.Dt.Step();
        EventHandler.Instance().Publish(new HintFoundAnimationEvent("hint_bob", new Vector3(100, 100, 0), null));
        // By 0.35 seconds the 0.2 second queue delay is over but the flight is not, so the label
        // is still active.
        scene.Host.AdvanceSeconds(0.35f);
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal("hint_ada", label.textKey);
        scene.Host.AdvanceSeconds(1f);
        EventHandler.Instance().UnsubscribeFrom(record);

        Assert.Equal(["hint_ada"], arrived);
        Assert.True(log.Contains(LogLevel.Warning, "HintCollectAnimationController: every flying label is busy; no flight for hint_bob"));
        // The label keeps its last position after it is switched off, so its landing point can
        // still be read.
        Assert.Equal(destination, label.RectTransform.Position);
    }

    /// <summary>
    /// A full width takes 0.9 seconds, so half a width takes 0.45. A hundredth would take 0.009 and
    /// is raised to 0.2; two widths would take 1.8 and are cut to 0.9.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.9f)]
    [InlineData(0.5f, 0.45f)]
    [InlineData(0.01f, 0.2f)]
    [InlineData(2.0f, 0.9f)]
    public void Travel_time_is_the_share_of_the_safe_area_width_times_its_duration_clamped_to_0_2_to_0_9_seconds(float widths, float seconds)
    {
        using var scene = new ClueTestScene();
        Assert.Equal(seconds, scene.Flights.TravelDuration(widths * Screen.SafeArea.Width), 4);
    }
}
