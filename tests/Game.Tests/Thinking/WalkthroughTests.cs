using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>How the walkthrough player deals with what covers the next thing to press.</summary>
public sealed class WalkthroughTests
{
    [Fact]
    public void A_press_on_a_hotspot_under_a_remark_presses_the_remark_away_first()
    {
        using var bed = new ThinkingSceneBed();
        var player = new WalkthroughPlayer(bed.Host);
        var ladder = SceneObject.FindObjectsOfType<HotspotController>().Single(hotspot => hotspot.hotspotData.hotspotId == "hs_ladder");
        var context = bed.Scenario.contextController!;
        context.SceneObject.SetActive(true);
        // The bubble opens from its hotspot towards the middle of the screen: from just right of and below the ladder it covers it.
        var ladderPoint = bed.Host.ScreenPointOf(ladder.SceneObject);
        context.PrepareContext("ctx_window", ladderPoint + new Vector2(150, -150));
        bed.Host.AdvanceSeconds(0.5);
        Assert.NotNull(Raycaster.Raycast(bed.Host.ScreenPointOf(ladder.SceneObject))?.Graphic.SceneObject.GetComponentInParent<ContextController>(includeInactive: true));

        player.Play(WalkthroughStep.Parse(1, "press hs_ladder", out _)!);

        Assert.True(bed.Scenario.IsHintAlreadycollected("hint_leaned"));
    }
}
