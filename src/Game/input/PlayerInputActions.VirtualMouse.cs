/*
 * Wraps the VirtualMouse map in a small struct that finds its five actions by name and connects
 * them to an IVirtualMouseActions object. The struct comes from PlayerInputActions.VirtualMouse
 * and shares that wrapper's single Actions object for the map, so callbacks added through one copy
 * can be removed through another. Method is the link between the action names and the interface.
 */
using Engine.Input;

public sealed partial class PlayerInputActions
{
    /// <summary>The callbacks of map VirtualMouse: one method per action, called on its started, performed and canceled phases.</summary>
    public interface IVirtualMouseActions
    {
        void OnSelect(InputActionContext context);

        void OnClick(InputActionContext context);

        void OnCancelVirtualMouse(InputActionContext context);

        void OnMouseMovement(InputActionContext context);

        void OnPoint(InputActionContext context);
    }

    /// <summary>Map VirtualMouse: its actions by name, and switching it on and off.</summary>
    public readonly struct VirtualMouseActions
    {
        private readonly Actions actions;

        internal VirtualMouseActions(Actions actions) => this.actions = actions;

        public InputAction @Select => actions["Select"];

        /// <summary>
        /// UI and UIMobile have Click and Point actions as well; the ones here belong to
        /// VirtualMouse and follow this map's own enabled state.
        /// </summary>
        public InputAction @Click => actions["Click"];

        public InputAction @CancelVirtualMouse => actions["CancelVirtualMouse"];

        public InputAction @MouseMovement => actions["MouseMovement"];

        public InputAction @Point => actions["Point"];

        /// <summary>
        /// Read from the map at each call, so it also reflects a switch made elsewhere.
        /// </summary>
        public bool enabled => actions.Map.Enabled;

        public InputActionMap Get() => actions.Map;

        public void Enable() => actions.Map.Enable();

        public void Disable() => actions.Map.Disable();

        public void AddCallbacks(IVirtualMouseActions? callbacks) => actions.Add(callbacks, name => Method(callbacks!, name));

        public void RemoveCallbacks(IVirtualMouseActions? callbacks) => actions.Remove(callbacks);

        public void SetCallbacks(IVirtualMouseActions? callbacks) => actions.Set(callbacks, name => Method(callbacks!, name));

        /// <summary>
        /// Throws on an unlisted name, so an action added to the constructor's list without a case
        /// here shows up at registration instead of staying silent.
        /// </summary>
        private static Action<InputActionContext> Method(IVirtualMouseActions callbacks, string action) => action switch
        {
            "Select" => callbacks.OnSelect,
            "Click" => callbacks.OnClick,
            "CancelVirtualMouse" => callbacks.OnCancelVirtualMouse,
            "MouseMovement" => callbacks.OnMouseMovement,
            "Point" => callbacks.OnPoint,
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, "not an action of map VirtualMouse"),
        };
    }
}
