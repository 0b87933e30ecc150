/*
 * Rests the pointer on a hotspot for 0.3 seconds, then checks to three decimals that the Marker
 * child has reached HoverLift's liftedScale while the hotspot's own transform is still at scale 1.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Scenario;

public sealed class HotspotHoverTests
{
    [Fact]
    public void A_hotspot_grows_its_marker_and_not_the_area_it_catches_the_pointer_in()
    {
        using var game = new ScenarioTestBed();
        var hotspot = game.Hotspot("hs_note");
        var marker = hotspot.FindChild("Marker")!.GetComponent<RectTransform>()!;

        game.Host.MovePointer(game.Host.ScreenPointOf(hotspot));
        game.Host.AdvanceSeconds(0.3);

        Assert.Equal(hotspot.GetComponent<HoverLift>()!.liftedScale, marker.LocalScale.X, 3);
        Assert.Equal(1, hotspot.GetComponent<RectTransform>()!.LocalScale.X, 3);
    }
}
