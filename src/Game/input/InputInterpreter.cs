using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;

/// <summary>
/// Turns the keys and pad buttons of <see cref="PlayerInputActions"/> into the game's reactions: it calls the
/// running scenario's panels directly or publishes button events for the menus. Pointer presses on widgets do
/// not come through here. One per scene.
/// </summary>
public sealed partial class InputInterpreter : Component
{
    /// <summary>Which maps a caller asks for; every mode has the same effect (see <see cref="SetActionMap"/>).</summary>
    public enum ActionMapMode
    {
        ACTION_MAP_MODE_NONE = -1,
        ACTION_MAP_MODE_INPUT = 2,
        ACTION_MAP_MODE_UI = 4,
        ACTION_MAP_MODE_DPAD = 8,
        ACTION_MAP_MODE_VIRTUALMOUSE = 16,
        ALL = 128,
    }

    // Set the first time the stick moves the virtual mouse; kept for the life of the process.
    private static readonly FlowLocal<StrongBox<bool>> DetectedControllerInput = new(() => new StrongBox<bool>());

    public ActionMapMode defaultMode = ActionMapMode.ACTION_MAP_MODE_INPUT;
    public InteractableContext? interactableContext;
    public VirtualMouseInput? virtualMouseInput;
    public PlayerInputActions? inputActions;
    public CollectedThinkingElementsSelectorButton? openThinkingElementButton;
    public bool mouseMoving;
    public ButtonNavigationItem? currentlySelectedHintSelection;

    private readonly List<(InputAction Action, Action<InputActionContext> Handler, bool Canceled)> attached = [];
    private bool subscribed;

    /// <summary>True once the stick has moved the virtual mouse in this process.</summary>
    public static bool detectedControllerInput => DetectedControllerInput.Value.Value;

    /// <summary>Whether controller-style focus is shown: while the keyboard or a pad was used last (see <see cref="LastInputDevice"/>).</summary>
    public static bool hasController => LastInputDevice.IsController;

    /// <summary>UI off, UIMobile on, whatever the mode; the other maps are left as they are.</summary>
    public void SetActionMap(ActionMapMode mode)
    {
        if (inputActions is null)
        {
            return;
        }

        inputActions.UI.Disable();
        inputActions.UIMobile.Enable();
    }

    protected override void OnCreate()
    {
        inputActions ??= new PlayerInputActions();
        SetActionMap(defaultMode);
    }

    protected override void OnEnable()
    {
        virtualMouseInput?.Disable();
        SetActionMap(defaultMode);
    }

    protected override void OnFirstRun()
    {
        interactableContext ??= SceneObject.FindObjectsOfType<InteractableContext>(includeInactive: true).FirstOrDefault(context => context.SceneObject.Tag == InteractableContext.Tag);
        InputSystem.DeviceChanged += OnDeviceChanged;

        // The desktop's keyboard, mouse and pads joined before the scene: they count as added now.
        if (InputSystem.Devices.Count > 0)
        {
            inputActions!.Enable();
        }

        AttachHandlers();
        subscribed = true;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<ScenarioMenuOpenedEvent>(OnScenarioMenuOpened);
        bus.SubscribeTo<HowToPlayOpenedEvent>(OnHowToPlayOpened);
        EnabledVirtualMouse(false);
    }

    protected override void OnDestroy()
    {
        InputSystem.DeviceChanged -= OnDeviceChanged;
        foreach (var (action, handler, canceled) in attached)
        {
            action.Performed -= handler;
            if (canceled)
            {
                action.Canceled -= handler;
            }
        }

        attached.Clear();
        if (subscribed)
        {
            var bus = EventHandler.Instance();
            bus.UnsubscribeFrom<ScenarioMenuOpenedEvent>(OnScenarioMenuOpened);
            bus.UnsubscribeFrom<HowToPlayOpenedEvent>(OnHowToPlayOpened);
        }

        SetActionMap(defaultMode);
        inputActions?.Dispose();
    }

    private void AttachHandlers()
    {
        var actions = inputActions!;
        var input = actions.Input;
        Attach(input.ToggleZoom, OnToggleZoom);
        Attach(input.Clear, OnClear);
        Attach(input.ElementMovement, OnElementMovement);
        Attach(input.CycleThinkingLeft, context => OnCycleThinking(context, -1));
        Attach(input.CycleThinkingRight, context => OnCycleThinking(context, 1));
        Attach(input.JumpToScroll, OnJumpToScroll);
        Attach(input.ToggleHints, OnToggleHints);
        Attach(input.QuickTravel, OnQuickTravel);
        Attach(input.MenuToggle, OnMenuToggle);
        Attach(input.Back, OnBack);
        Attach(input.Undo, context => OnPageHistory(context, undo => undo.Undo()));
        Attach(input.Redo, context => OnPageHistory(context, undo => undo.Redo()));
        Attach(input.ClueDetails, OnClueDetails);
        var ui = actions.UI;
        Attach(ui.NextPage, context => Publish<NextPageEvent>(context));
        Attach(ui.PreviousPage, context => Publish<PreviousPageEvent>(context));
        Attach(ui.Back, OnUiBack);
        Attach(ui.MenuToggle, OnMenuToggle);
        var dpad = actions.Dpad;
        Attach(dpad.Select, OnSelect);
        Attach(dpad.Navigate, OnNavigate);
        Attach(dpad.CancelDpad, OnCancelDpad);
        var mouse = actions.VirtualMouse;
        Attach(mouse.CancelVirtualMouse, OnCancelVirtualMouse);
        Attach(mouse.MouseMovement, OnMouseMovement, canceledToo: true);
        Attach(mouse.Select, OnVirtualMouseSelect);
    }

    private void Attach(InputAction action, Action<InputActionContext> handler, bool canceledToo = false)
    {
        action.Performed += handler;
        if (canceledToo)
        {
            action.Canceled += handler;
        }

        attached.Add((action, handler, canceledToo));
    }

    // A device joining switches every map on. One leaving switches them off; on the desktop the keyboard
    // stays, so the maps come back at once while any device is left (a pulled pad must not mute the keys).
    private void OnDeviceChanged(InputDevice device, InputDeviceChange change)
    {
        switch (change)
        {
            case InputDeviceChange.Added or InputDeviceChange.Reconnected:
                inputActions?.Enable();
                break;
            case InputDeviceChange.Removed or InputDeviceChange.Disconnected:
                inputActions?.Disable();
                if (InputSystem.Devices.Count > 0)
                {
                    inputActions?.Enable();
                }

                break;
        }
    }

    private void OnScenarioMenuOpened(ScenarioMenuOpenedEvent _) => SetActionMap(defaultMode);

    private void OnHowToPlayOpened(HowToPlayOpenedEvent _) => SetActionMap(defaultMode);

    private void EnabledVirtualMouse(bool enable)
    {
        if (virtualMouseInput is null)
        {
            return;
        }

        if (enable)
        {
            virtualMouseInput.Enable();
        }
        else
        {
            virtualMouseInput.Disable();
        }
    }
}
