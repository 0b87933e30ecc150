/*
 * Tests how ThinkingElementPositioner shares the desk between its two spots and the clue panel's
 * placeholder. The constructor builds a scene with a canvas and the spots prefab, finds the
 * positioner, sets it up and runs one frame, so each test starts with a finished layout. The tests
 * then switch spots or the placeholder and read the result at once, except for the change event,
 * which arrives with a delay.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

public sealed class PositionerTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly ThinkingElementPositioner positioner;
    private int layoutChanges;

    public PositionerTests()
    {
        host.AddScene("Spots", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            FocusSpotsPrefab.Spots.Instantiate(canvas);
        });
        host.LoadScene("Spots");
        positioner = SceneObject.FindObjectOfType<ThinkingElementPositioner>()!;
        // Leaves one spot while the clue panel is shown; the drop from 2 to 1 in the clue panel
        // test rests on this.
        positioner.totalSpotsWithHintSelector = 1;
        // Registered before the first frame, so a notice sent by the start itself would be counted
        // as well.
        positioner.RegisterLayoutChangeEvent(() => layoutChanges++);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private bool[] Shown() => positioner.spots.Select(spot => spot.ActiveSelf).ToArray();

    [Fact]
    public void Spot_zero_alone_is_shown_at_start_and_a_second_spot_stands_beside_it()
    {
        Assert.Equal([true, false], Shown());
        Assert.False(positioner.hintSelectorPlaceHolder!.ActiveSelf);
        var spot = positioner.GetActiveTransformPositions().Single();
        // Read into locals now, because spot zero moves and shrinks as soon as the second spot
        // opens.
        var (alonePosition, aloneWidth) = (spot.Position, spot.Rect.Width);

        positioner.EnableHintSpot(true, 1);

        var both = positioner.GetActiveTransformPositions();
        Assert.Equal(2, both.Count);
        Assert.True(both[0].Position.X < alonePosition.X && alonePosition.X < both[1].Position.X);
        Assert.True(both[0].Rect.Width < aloneWidth);
    }

    [Fact]
    public void The_clue_panel_takes_its_room_and_the_spots_it_leaves_no_room_for()
    {
        positioner.EnableHintSpot(true, 1);
        Assert.Equal(2, positioner.GetAvailableSpotsCount());

        positioner.EnableHintSelection(true);

        Assert.True(positioner.hintSelectorPlaceHolder!.ActiveSelf);
        Assert.Equal(1, positioner.GetAvailableSpotsCount());
        Assert.Equal([true, false], Shown());

        // The second spot was hidden, not given up: closing the panel makes two available again
        // without another EnableHintSpot.
        positioner.EnableHintSelection(false);
        Assert.Equal(2, positioner.GetAvailableSpotsCount());
    }

    [Fact]
    public void A_layout_change_reaches_the_listeners_a_moment_later_in_real_time()
    {
        // With game time stopped, only a delay measured in real time can run out. Nothing has
        // arrived after 0.1 s and exactly one call after 0.2 s, so the delay ends between the two.
        Time.Scale = 0;
        try
        {
            positioner.EnableHintSpot(true, 1);
            host.AdvanceSeconds(0.1);
            Assert.Equal(0, layoutChanges);

            host.AdvanceSeconds(0.1);
            Assert.Equal(1, layoutChanges);
        }
        finally
        {
            // The scale is static, so leaving it at zero would stop game time for tests that run
            // later in the same process.
            Time.Scale = 1;
        }
    }
}
