/*
 * Reaches the UI map's actions by property and routes their phases to an IUIActions object. The
 * struct stores nothing but the shared Actions object, which leads to the map and takes the
 * registrations, so it can be fetched anew from PlayerInputActions.UI whenever it is needed.
 * Registering passes a function from name to method, and Method resolves each name to a delegate
 * bound to the registered object. The map can be switched alone here, or with the whole asset
 * through PlayerInputActions.
 */
using Engine.Input;

public sealed partial class PlayerInputActions
{
    /// <summary>The callbacks of map UI: one method per action, called on its started, performed and canceled phases.</summary>
    public interface IUIActions
    {
        void OnClick(InputActionContext context);

        void OnNavigate(InputActionContext context);

        void OnPoint(InputActionContext context);

        void OnSubmit(InputActionContext context);

        void OnNextPage(InputActionContext context);

        void OnPreviousPage(InputActionContext context);

        void OnBack(InputActionContext context);

        void OnMenuToggle(InputActionContext context);

        void OnDebugButton(InputActionContext context);

        /// <summary>
        /// Separate from OnBack: this map has both a Back and a Cancel action, and each is routed
        /// to its own method.
        /// </summary>
        void OnCancel(InputActionContext context);
    }

    /// <summary>Map UI: its actions by name, and switching it on and off.</summary>
    public readonly struct UIActions
    {
        private readonly Actions actions;

        internal UIActions(Actions actions) => this.actions = actions;

        public InputAction @Click => actions["Click"];

        public InputAction @Navigate => actions["Navigate"];

        public InputAction @Point => actions["Point"];

        public InputAction @Submit => actions["Submit"];

        public InputAction @NextPage => actions["NextPage"];

        public InputAction @PreviousPage => actions["PreviousPage"];

        public InputAction @Back => actions["Back"];

        public InputAction @MenuToggle => actions["MenuToggle"];

        public InputAction @DebugButton => actions["DebugButton"];

        public InputAction @Cancel => actions["Cancel"];

        public bool enabled => actions.Map.Enabled;

        public InputActionMap Get() => actions.Map;

        public void Enable() => actions.Map.Enable();

        public void Disable() => actions.Map.Disable();

        public void AddCallbacks(IUIActions? callbacks) => actions.Add(callbacks, name => Method(callbacks!, name));

        /// <summary>
        /// Only the object is passed, with no function for names, so a caller has to keep the
        /// reference it registered in order to take it off again.
        /// </summary>
        public void RemoveCallbacks(IUIActions? callbacks) => actions.Remove(callbacks);

        public void SetCallbacks(IUIActions? callbacks) => actions.Set(callbacks, name => Method(callbacks!, name));

        /// <summary>
        /// Matching is exact and case-sensitive: "NextPage" gives OnNextPage, while "nextpage"
        /// would throw.
        /// </summary>
        private static Action<InputActionContext> Method(IUIActions callbacks, string action) => action switch
        {
            "Click" => callbacks.OnClick,
            "Navigate" => callbacks.OnNavigate,
            "Point" => callbacks.OnPoint,
            "Submit" => callbacks.OnSubmit,
            "NextPage" => callbacks.OnNextPage,
            "PreviousPage" => callbacks.OnPreviousPage,
            "Back" => callbacks.OnBack,
            "MenuToggle" => callbacks.OnMenuToggle,
            "DebugButton" => callbacks.OnDebugButton,
            "Cancel" => callbacks.OnCancel,
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, "not an action of map UI"),
        };
    }
}
