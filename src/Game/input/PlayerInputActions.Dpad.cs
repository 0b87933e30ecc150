/*
 * Gives typed access to the asset's Dpad map, on top of the Actions object that the
 * PlayerInputActions constructor builds for it. The struct holds only that reference, so each copy
 * handed out by the Dpad property acts on the same map and the same registrations. A callbacks
 * object goes in through AddCallbacks or SetCallbacks, and Method turns an action name into the
 * interface method to call.
 */
using Engine.Input;

public sealed partial class PlayerInputActions
{
    /// <summary>The callbacks of map Dpad: one method per action, called on its started, performed and canceled phases.</summary>
    public interface IDpadActions
    {
        void OnNavigate(InputActionContext context);

        void OnSelect(InputActionContext context);

        void OnSubmit(InputActionContext context);

        void OnCancelDpad(InputActionContext context);
    }

    /// <summary>Map Dpad: its actions by name, and switching it on and off.</summary>
    public readonly struct DpadActions
    {
        private readonly Actions actions;

        internal DpadActions(Actions actions) => this.actions = actions;

        public InputAction @Navigate => actions["Navigate"];

        public InputAction @Select => actions["Select"];

        public InputAction @Submit => actions["Submit"];

        public InputAction @CancelDpad => actions["CancelDpad"];

        public bool enabled => actions.Map.Enabled;

        public InputActionMap Get() => actions.Map;

        public void Enable() => actions.Map.Enable();

        public void Disable() => actions.Map.Disable();

        public void AddCallbacks(IDpadActions? callbacks) => actions.Add(callbacks, name => Method(callbacks!, name));

        public void RemoveCallbacks(IDpadActions? callbacks) => actions.Remove(callbacks);

        public void SetCallbacks(IDpadActions? callbacks) => actions.Set(callbacks, name => Method(callbacks!, name));

        /// <summary>
        /// The cases must match the four names the constructor lists for this map, as any other
        /// name throws. A new action needs an interface method, a property, a case here and an
        /// entry in that list.
        /// </summary>
        private static Action<InputActionContext> Method(IDpadActions callbacks, string action) => action switch
        {
            "Navigate" => callbacks.OnNavigate,
            "Select" => callbacks.OnSelect,
            "Submit" => callbacks.OnSubmit,
            "CancelDpad" => callbacks.OnCancelDpad,
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, "not an action of map Dpad"),
        };
    }
}
