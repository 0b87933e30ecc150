/*
 * Couples the Input map's fourteen actions to typed properties and to the methods of a callbacks
 * interface. PlayerInputActions builds one Actions object for the map, and its Input property
 * wraps that object in a new InputActions struct at each read. The properties look actions up
 * there by name, while the registering methods pass it a function that leads through Method to the
 * matching On method. Enabling or disabling here changes the map itself, so the switch shows
 * through the other structs taken from the same PlayerInputActions.
 */
using Engine.Input;

public sealed partial class PlayerInputActions
{
    /// <summary>The callbacks of map Input: one method per action, called on its started, performed and canceled phases.</summary>
    public interface IInputActions
    {
        void OnToggleZoom(InputActionContext context);

        /// <summary>
        /// IUIActions declares OnBack, OnMenuToggle and OnDebugButton as well, so in a class that
        /// implements both interfaces one public method serves both maps; explicit implementations
        /// keep them apart.
        /// </summary>
        void OnBack(InputActionContext context);

        void OnClear(InputActionContext context);

        void OnElementMovement(InputActionContext context);

        void OnCycleThinkingLeft(InputActionContext context);

        void OnCycleThinkingRight(InputActionContext context);

        void OnJumpToScroll(InputActionContext context);

        void OnToggleHints(InputActionContext context);

        void OnQuickTravel(InputActionContext context);

        void OnMenuToggle(InputActionContext context);

        void OnDebugButton(InputActionContext context);

        void OnUndo(InputActionContext context);

        void OnRedo(InputActionContext context);

        void OnClueDetails(InputActionContext context);
    }

    /// <summary>Map Input: its actions by name, and switching it on and off.</summary>
    public readonly struct InputActions
    {
        private readonly Actions actions;

        /// <summary>
        /// Internal, so code in other assemblies gets a working struct from
        /// PlayerInputActions.Input. In a default InputActions the reference is null and its
        /// members throw.
        /// </summary>
        internal InputActions(Actions actions) => this.actions = actions;

        public InputAction @ToggleZoom => actions["ToggleZoom"];

        public InputAction @Back => actions["Back"];

        public InputAction @Clear => actions["Clear"];

        public InputAction @ElementMovement => actions["ElementMovement"];

        public InputAction @CycleThinkingLeft => actions["CycleThinkingLeft"];

        public InputAction @CycleThinkingRight => actions["CycleThinkingRight"];

        public InputAction @JumpToScroll => actions["JumpToScroll"];

        public InputAction @ToggleHints => actions["ToggleHints"];

        public InputAction @QuickTravel => actions["QuickTravel"];

        public InputAction @MenuToggle => actions["MenuToggle"];

        public InputAction @DebugButton => actions["DebugButton"];

        public InputAction @Undo => actions["Undo"];

        public InputAction @Redo => actions["Redo"];

        public InputAction @ClueDetails => actions["ClueDetails"];

        public bool enabled => actions.Map.Enabled;

        public InputActionMap Get() => actions.Map;

        public void Enable() => actions.Map.Enable();

        public void Disable() => actions.Map.Disable();

        /// <summary>
        /// The ! only quiets the compiler: Method reads its callbacks argument, so the lambda works
        /// for a non-null object alone. Asked for "Undo", it yields callbacks.OnUndo.
        /// </summary>
        public void AddCallbacks(IInputActions? callbacks) => actions.Add(callbacks, name => Method(callbacks!, name));

        public void RemoveCallbacks(IInputActions? callbacks) => actions.Remove(callbacks);

        public void SetCallbacks(IInputActions? callbacks) => actions.Set(callbacks, name => Method(callbacks!, name));

        private static Action<InputActionContext> Method(IInputActions callbacks, string action) => action switch
        {
            "ToggleZoom" => callbacks.OnToggleZoom,
            "Back" => callbacks.OnBack,
            "Clear" => callbacks.OnClear,
            "ElementMovement" => callbacks.OnElementMovement,
            "CycleThinkingLeft" => callbacks.OnCycleThinkingLeft,
            "CycleThinkingRight" => callbacks.OnCycleThinkingRight,
            "JumpToScroll" => callbacks.OnJumpToScroll,
            "ToggleHints" => callbacks.OnToggleHints,
            "QuickTravel" => callbacks.OnQuickTravel,
            "MenuToggle" => callbacks.OnMenuToggle,
            "DebugButton" => callbacks.OnDebugButton,
            "Undo" => callbacks.OnUndo,
            "Redo" => callbacks.OnRedo,
            "ClueDetails" => callbacks.OnClueDetails,
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, "not an action of map Input"),
        };
    }
}
