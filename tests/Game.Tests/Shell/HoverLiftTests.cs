/*
 * Moves the pointer over real main menu buttons and reads their scale. Each step lets 0.3 seconds
 * pass so that the scaling has finished before the comparison, which is exact to three decimals.
 * The constructor waits for fades to end because the menu takes no input while one covers it.
 */
using Engine;
using Engine.UI;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Shell;

/// <summary>Buttons and markers grow a little under the pointer, when they can be pressed.</summary>
public sealed class HoverLiftTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public HoverLiftTests()
    {
        bed.StartServices();
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_button_grows_while_pointed_at_and_settles_when_the_pointer_leaves()
    {
        var exit = Find("Canvas/Exit");
        var lift = exit.GetComponent<HoverLift>()!;

        bed.Host.MovePointer(bed.Host.ScreenPointOf(exit));
        bed.Host.AdvanceSeconds(0.3);
        Assert.True(lift.Lifted);
        Assert.Equal(lift.liftedScale, exit.GetComponent<RectTransform>()!.LocalScale.X, 3);

        bed.Host.MovePointer(new Vector2(5, 5));
        bed.Host.AdvanceSeconds(0.3);
        Assert.False(lift.Lifted);
        Assert.Equal(1, exit.GetComponent<RectTransform>()!.LocalScale.X, 3);
    }

    [Fact]
    public void A_scaled_package_grows_from_its_own_size_and_a_button_that_cannot_be_pressed_stays()
    {
        var package = Find("Canvas/Package_MainGame").GetComponent<RectTransform>()!;
        // Read before the pointer arrives, since the lift multiplies the package's own scale: a
        // resting scale of 0.8 with a lift of 1.05 would end at 0.84, not 1.05.
        float resting = package.LocalScale.X;
        bed.Host.MovePointer(bed.Host.ScreenPointOf(package.SceneObject));
        bed.Host.AdvanceSeconds(0.3);
        Assert.Equal(resting * package.GetComponent<HoverLift>()!.liftedScale, package.LocalScale.X, 3);

        var exit = Find("Canvas/Exit");
        // Disabled before the pointer reaches it, so the button is never lifted in the first
        // place.
        exit.GetComponent<Button>()!.Interactable = false;
        bed.Host.MovePointer(bed.Host.ScreenPointOf(exit));
        bed.Host.AdvanceSeconds(0.3);
        Assert.False(exit.GetComponent<HoverLift>()!.Lifted);
        Assert.Equal(1, exit.GetComponent<RectTransform>()!.LocalScale.X, 3);
    }
}
