/*
 * Presents the UIMobile map as typed properties and as a callbacks interface with one method per
 * action. PlayerInputActions.UIMobile supplies the struct around an Actions object made once in
 * the constructor, and lookups, switching and registrations all go through that object. When
 * callbacks are added or set, Method supplies the delegate for each name asked for. Nothing here
 * enables the map, so a caller has to do that before its actions can fire.
 */
using Engine.Input;

public sealed partial class PlayerInputActions
{
    /// <summary>The callbacks of map UIMobile: one method per action, called on its started, performed and canceled phases.</summary>
    public interface IUIMobileActions
    {
        /// <summary>
        /// OnNavigate, OnSubmit, OnCancel, OnPoint and OnClick have the same signatures in
        /// IUIActions, so a class that implements both interfaces can serve both maps with one set
        /// of public methods.
        /// </summary>
        void OnNavigate(InputActionContext context);

        void OnSubmit(InputActionContext context);

        void OnCancel(InputActionContext context);

        void OnPoint(InputActionContext context);

        void OnClick(InputActionContext context);

        void OnScrollWheel(InputActionContext context);

        void OnMiddleClick(InputActionContext context);

        void OnRightClick(InputActionContext context);

        void OnTrackedDevicePosition(InputActionContext context);

        void OnTrackedDeviceOrientation(InputActionContext context);
    }

    /// <summary>Map UIMobile: its actions by name, and switching it on and off.</summary>
    public readonly struct UIMobileActions
    {
        private readonly Actions actions;

        internal UIMobileActions(Actions actions) => this.actions = actions;

        /// <summary>
        /// Looked up in this map alone: Dpad and UI have a Navigate too, but those are reached
        /// through their own Actions objects.
        /// </summary>
        public InputAction @Navigate => actions["Navigate"];

        public InputAction @Submit => actions["Submit"];

        public InputAction @Cancel => actions["Cancel"];

        public InputAction @Point => actions["Point"];

        public InputAction @Click => actions["Click"];

        public InputAction @ScrollWheel => actions["ScrollWheel"];

        public InputAction @MiddleClick => actions["MiddleClick"];

        public InputAction @RightClick => actions["RightClick"];

        public InputAction @TrackedDevicePosition => actions["TrackedDevicePosition"];

        public InputAction @TrackedDeviceOrientation => actions["TrackedDeviceOrientation"];

        public bool enabled => actions.Map.Enabled;

        public InputActionMap Get() => actions.Map;

        public void Enable() => actions.Map.Enable();

        public void Disable() => actions.Map.Disable();

        public void AddCallbacks(IUIMobileActions? callbacks) => actions.Add(callbacks, name => Method(callbacks!, name));

        public void RemoveCallbacks(IUIMobileActions? callbacks) => actions.Remove(callbacks);

        public void SetCallbacks(IUIMobileActions? callbacks) => actions.Set(callbacks, name => Method(callbacks!, name));

        /// <summary>
        /// Each case makes a delegate bound to the callbacks object. The names are those the
        /// constructor lists for uiMobileMap, so that list and these cases must change together.
        /// </summary>
        private static Action<InputActionContext> Method(IUIMobileActions callbacks, string action) => action switch
        {
            "Navigate" => callbacks.OnNavigate,
            "Submit" => callbacks.OnSubmit,
            "Cancel" => callbacks.OnCancel,
            "Point" => callbacks.OnPoint,
            "Click" => callbacks.OnClick,
            "ScrollWheel" => callbacks.OnScrollWheel,
            "MiddleClick" => callbacks.OnMiddleClick,
            "RightClick" => callbacks.OnRightClick,
            "TrackedDevicePosition" => callbacks.OnTrackedDevicePosition,
            "TrackedDeviceOrientation" => callbacks.OnTrackedDeviceOrientation,
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, "not an action of map UIMobile"),
        };
    }
}
