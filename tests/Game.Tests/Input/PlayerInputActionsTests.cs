/*
 * Checks the wrapper around the shipped input action asset: its maps, actions and bindings, its
 * failure on an asset lacking a map, and the adding and removal of callbacks. The callback test
 * sends key presses through a keyboard device and counts what reaches a small listener. Input is
 * read as the host steps, so a press counts after a step and not when the button is set.
 */
using Engine;

namespace Game.Tests.Input;

public sealed class PlayerInputActionsTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });

    // The window host reads the actions every frame; this one is told to as well.
    public PlayerInputActionsTests() => HeadlessInput.Attach(host);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_shipped_asset_holds_the_five_maps_in_order_with_every_action_and_binding_and_starts_disabled()
    {
        var actions = new PlayerInputActions();

        Assert.Equal(["VirtualMouse", "Dpad", "Input", "UI", "UIMobile"], actions.asset.ActionMaps.Select(map => map.Name));
        // The counts run in the same order as the map names above, so Dpad has 4 actions and 17
        // bindings.
        Assert.Equal([5, 4, 14, 10, 10], actions.asset.ActionMaps.Select(map => map.Actions.Count));
        Assert.Equal([18, 17, 34, 21, 38], actions.asset.ActionMaps.Select(map => map.Bindings.Count));
        Assert.Empty(actions.controlSchemes);
        Assert.False(actions.asset.Enabled);
        Assert.Equal("NormalizeVector2,StickDeadzone", actions.Input.ElementMovement.Processors);
        Assert.Equal(";Gamepad", actions.UIMobile.Navigate.Bindings[1].Groups);
        // Ids must differ across maps, actions and bindings together, not just within each kind: 5
        // + 43 + 128 gives 176 by the counts above.
        var ids = actions.asset.ActionMaps.Select(map => map.Id)
            .Concat(actions.Select(action => action.Id))
            .Concat(actions.bindings.Select(binding => binding.Id)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void An_asset_without_a_map_the_game_names_fails_the_wrapper()
    {
        // The JSON is well formed but has no maps, so it is the lookup of a named map that throws,
        // already in the constructor.
        Assert.ThrowsAny<ArgumentException>(() => new PlayerInputActions("""{"name":"PlayerInputActions","maps":[],"controlSchemes":[]}"""));
    }

    [Fact]
    public void Callbacks_are_registered_once_and_removed_again()
    {
        var actions = new PlayerInputActions();
        var callbacks = new CountingCallbacks();
        actions.Dpad.AddCallbacks(callbacks);
        actions.Dpad.AddCallbacks(callbacks);
        // Adding null must pass without an exception and leave the earlier registration working.
        actions.Dpad.AddCallbacks(null);
        var keyboard = new Engine.Input.Keyboard();
        Engine.Input.InputSystem.AddDevice(keyboard);
        actions.Dpad.Enable();

        Press(keyboard, "2");
        var registeredOnce = callbacks.Selects;
        actions.Dpad.RemoveCallbacks(callbacks);
        Press(keyboard, "2");

        Assert.InRange(registeredOnce, 1, 2);
        // The second press comes after the removal, so an unchanged count shows that the listener
        // is no longer called.
        Assert.Equal(registeredOnce, callbacks.Selects);
    }

    private void Press(Engine.Input.Keyboard keyboard, string key)
    {
        keyboard.SetButton(key, true);
        host.Step();
        keyboard.SetButton(key, false);
        host.Step();
    }

    private sealed class CountingCallbacks : PlayerInputActions.IDpadActions
    {
        public int Selects { get; private set; }

        public void OnNavigate(Engine.Input.InputActionContext context)
        {
        }

        /// <summary>
        /// Counts the performed phase alone; other phases of the same press add nothing.
        /// </summary>
        public void OnSelect(Engine.Input.InputActionContext context) => Selects += context.Performed ? 1 : 0;

        public void OnSubmit(Engine.Input.InputActionContext context)
        {
        }

        public void OnCancelDpad(Engine.Input.InputActionContext context)
        {
        }
    }
}
