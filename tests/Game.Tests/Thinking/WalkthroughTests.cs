using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>How the walkthrough player deals with what covers the next thing to press.</summary>
public sealed class WalkthroughTests
{
    [Fact]
    public void A_press_on_a_hotspot_under_a_remark_presses_the_hotspot()
    {
        using var bed = new ThinkingSceneBed();
        var player = new WalkthroughPlayer(bed.Host);
        var ladder = SceneObject.FindObjectsOfType<HotspotController>().Single(hotspot => hotspot.hotspotData.hotspotId == "hs_ladder");
        var context = bed.Scenario.contextController!;
        var ladderPoint = bed.Host.ScreenPointOf(ladder.SceneObject);
        context.PrepareContext("ctx_window", ladderPoint + new Vector2(150, -150));
        bed.Host.AdvanceSeconds(0.5);
        // Wherever it opened, a remark moved over the ladder's marker still lets the press through.
        context.contextObjParentRect!.Position = ladderPoint;
        context.contextObjRect!.AnchoredPosition = Vector2.Zero;
        context.contextObjRect.Pivot = new Vector2(0.5f, 0.5f);
        Assert.True(context.contextObjRect.WorldRect.Contains(ladderPoint));

        player.Play(WalkthroughStep.Parse(1, "press hs_ladder", out _)!);

        Assert.True(bed.Scenario.IsHintAlreadycollected("hint_leaned"));
    }
}
