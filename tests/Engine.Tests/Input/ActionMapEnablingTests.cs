/*
 * Checks that enabling and disabling an action, its map or the whole asset decides which input is
 * reported, and when. Each test sets key states on the keyboard, calls InputSystem.Update to have
 * them evaluated, and compares the callbacks the recorder collected. xUnit creates a new instance
 * for each test case, so the fixture, asset, keyboard and recorder are not shared between cases.
 * Nothing is reported for an action until the test enables it.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class ActionMapEnablingTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the fixture is constructed before the asset is
    /// loaded and the keyboard is added.
    /// </summary>
    private readonly InputFixture input = new();
    private readonly InputActionAsset asset = LoadTestAsset();
    private readonly Keyboard keyboard = Add<Keyboard>();
    private readonly ActionRecorder recorder;

    /// <summary>
    /// The recorder needs the asset field, which an instance field initializer may not read, so it
    /// is created here and subscribes before any test body adds handlers.
    /// </summary>
    public ActionMapEnablingTests() => recorder = new ActionRecorder(asset);

    public void Dispose() => input.Dispose();

    [Fact]
    public void Only_enabled_maps_report_and_enabled_states_follow_their_actions()
    {
        var gameplay = asset.FindActionMap("Gameplay")!;
        var menu = asset.FindActionMap("Menu")!;
        menu.Enable();

        keyboard.SetButton("space", true);
        keyboard.SetButton("escape", true);
        InputSystem.Update();

        Assert.Equal(["Back Started", "Back Performed"], recorder.Take());
        Assert.True(menu.Enabled);
        Assert.False(gameplay.Enabled);
        Assert.True(asset.Enabled);
        // One enabled action is enough for its map to count as enabled, just as the menu map alone
        // made the asset count as enabled above.
        gameplay.FindAction("Jump")!.Enable();
        Assert.True(gameplay.Enabled);
        asset.Disable();
        Assert.False(asset.Enabled);
    }

    public static TheoryData<string> Disablers => ["action", "map", "asset"];

    [Theory]
    [MemberData(nameof(Disablers))]
    public void Disabling_mid_press_cancels_at_once_with_the_value_at_rest_and_a_later_release_reports_nothing(string disabler)
    {
        var jump = asset.FindAction("Gameplay/Jump")!;
        asset.Enable();
        keyboard.SetButton("space", true);
        InputSystem.Update();
        recorder.Take();

        Action disable = disabler switch
        {
            "action" => jump.Disable,
            "map" => jump.ActionMap.Disable,
            _ => asset.Disable,
        };
        disable();

        // No update runs after the disable call, so this event must come from the call itself.
        var canceled = Assert.Single(recorder.Events);
        Assert.Equal("Jump", canceled.Action.Name);
        Assert.True(canceled.Canceled);
        Assert.False(canceled.ReadValue<bool>());
        Assert.Same(keyboard["space"], canceled.Control);
        Assert.Equal(InputActionPhase.Disabled, jump.Phase);
        Assert.False(jump.IsPressed());
        recorder.Take();
        keyboard.SetButton("space", false);
        InputSystem.Update();
        Assert.Empty(recorder.Events);
    }

    [Fact]
    public void Re_enabling_while_held_waits_for_the_next_press()
    {
        var jump = asset.FindAction("Jump")!;
        jump.Enable();
        keyboard.SetButton("space", true);
        InputSystem.Update();
        jump.Disable();
        jump.Enable();
        recorder.Take();

        // Space is still down here, yet neither this update nor the release reports anything,
        // because the action is waiting for a new press.
        InputSystem.Update();
        keyboard.SetButton("space", false);
        InputSystem.Update();
        Assert.Empty(recorder.Events);

        keyboard.SetButton("space", true);
        InputSystem.Update();
        Assert.Equal(["Jump Started", "Jump Performed"], recorder.Take());
    }

    [Fact]
    public void An_action_disabled_by_its_own_started_callback_cancels_and_does_not_perform()
    {
        var jump = asset.FindAction("Jump")!;
        // The recorder subscribed first, so it notes Started before this handler disables the
        // action and causes the cancel.
        jump.Started += _ => jump.Disable();
        jump.Enable();

        keyboard.SetButton("space", true);
        InputSystem.Update();

        Assert.Equal(["Jump Started", "Jump Canceled"], recorder.Take());
        Assert.False(jump.Enabled);
    }

    [Fact]
    public void A_map_switched_by_a_callback_takes_effect_within_the_same_update_for_disabling_and_from_the_next_for_enabling()
    {
        var gameplay = asset.FindActionMap("Gameplay")!;
        var menu = asset.FindActionMap("Menu")!;
        // Jump is evaluated ahead of Select and the menu actions, so this callback can still
        // silence them although their keys changed in the same update.
        gameplay.FindAction("Jump")!.Performed += _ =>
        {
            menu.Disable();
            gameplay.FindAction("Select")!.Disable();
            gameplay.FindAction("Point")!.Enable();
        };
        gameplay.FindAction("Jump")!.Enable();
        gameplay.FindAction("Select")!.Enable();
        menu.Enable();

        keyboard.SetButton("space", true);
        keyboard.SetButton("enter", true);
        keyboard.SetButton("escape", true);
        InputSystem.Update();

        Assert.Equal(["Jump Started", "Jump Performed"], recorder.Take());
        Assert.Equal(InputActionPhase.Waiting, gameplay.FindAction("Point")!.Phase);
    }
}
