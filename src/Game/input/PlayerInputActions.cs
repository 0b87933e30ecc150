/*
 * Turns the action asset into one object with an accessor struct for each of five maps. The public
 * constructors get an asset, from the read-ahead or from JSON text, and the private one finds the
 * maps, builds an Actions object for each and applies the player's remapping. From then on a
 * change raised by InputRemapping is applied to this same asset until Dispose. Members such as
 * bindingMask, devices and FindAction pass straight through to the asset, so no second copy of
 * that state is kept here.
 */
using System.Collections;
using Engine;
using Engine.Input;

/// <summary>
/// The game's action asset (content/input/PlayerInputActions.json) made live, with one accessor per map.
/// Every map and action the game names must be in the asset: a missing one fails the construction.
/// A newly built wrapper has every map disabled.
/// </summary>
public sealed partial class PlayerInputActions : IEnumerable<InputAction>, IDisposable
{
    /// <summary>
    /// Handed to Resources.LoadText as it stands, and quoted in the exception when that returns
    /// null.
    /// </summary>
    public const string AssetPath = "input/PlayerInputActions.json";

    private readonly InputActionMap virtualMouseMap;
    private readonly InputActionMap dpadMap;
    private readonly InputActionMap inputMap;
    private readonly InputActionMap uiMap;
    private readonly InputActionMap uiMobileMap;

    /// <summary>The game's asset, which the process can start reading before the first scene is built.</summary>
    public static readonly ReadAhead<InputActionAsset> AssetReadAhead = new(ReadAsset);

    public PlayerInputActions()
        : this(AssetReadAhead.Take())
    {
    }

    /// <summary>
    /// Builds from the given text without taking the read-ahead asset, but the player's remapping
    /// is still applied.
    /// </summary>
    public PlayerInputActions(string json)
        : this(InputActionAsset.FromJson(json))
    {
    }

    private PlayerInputActions(InputActionAsset actions)
    {
        asset = actions;
        // throwIfNotFound makes a missing map throw here, which is what lets the ! stand.
        virtualMouseMap = asset.FindActionMap("VirtualMouse", throwIfNotFound: true)!;
        dpadMap = asset.FindActionMap("Dpad", throwIfNotFound: true)!;
        inputMap = asset.FindActionMap("Input", throwIfNotFound: true)!;
        uiMap = asset.FindActionMap("UI", throwIfNotFound: true)!;
        uiMobileMap = asset.FindActionMap("UIMobile", throwIfNotFound: true)!;
        virtualMouse = new Actions(virtualMouseMap, "Select", "Click", "CancelVirtualMouse", "MouseMovement", "Point");
        dpad = new Actions(dpadMap, "Navigate", "Select", "Submit", "CancelDpad");
        input = new Actions(inputMap, "ToggleZoom", "Back", "Clear", "ElementMovement", "CycleThinkingLeft", "CycleThinkingRight",
            "JumpToScroll", "ToggleHints", "QuickTravel", "MenuToggle", "DebugButton", "Undo", "Redo", "ClueDetails");
        ui = new Actions(uiMap, "Click", "Navigate", "Point", "Submit", "NextPage", "PreviousPage", "Back", "MenuToggle", "DebugButton", "Cancel");
        uiMobile = new Actions(uiMobileMap, "Navigate", "Submit", "Cancel", "Point", "Click", "ScrollWheel", "MiddleClick", "RightClick",
            "TrackedDevicePosition", "TrackedDeviceOrientation");
        // Has to follow the assignments above, because it hands this object to InputRemapping,
        // which needs the asset in place.
        ApplyRemapping();
        // Comes last, so a constructor that throws leaves no handler behind. The event then keeps
        // a reference to this object until Dispose detaches it.
        InputRemapping.Changed += ApplyRemapping;
    }

    private static InputActionAsset ReadAsset() =>
        InputActionAsset.FromJson(Resources.LoadText(AssetPath) ?? throw new InvalidOperationException($"The input action asset '{AssetPath}' is missing."));

    private readonly Actions virtualMouse;
    private readonly Actions dpad;
    private readonly Actions input;
    private readonly Actions ui;
    private readonly Actions uiMobile;

    public InputActionAsset asset { get; private set; }

    public InputBindingMask? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    public VirtualMouseActions VirtualMouse => new(virtualMouse);

    public DpadActions Dpad => new(dpad);

    public InputActions Input => new(input);

    public UIActions UI => new(ui);

    public UIMobileActions UIMobile => new(uiMobile);

    /// <summary>
    /// Acts on the asset as a whole, while Enable on an accessor such as Dpad switches one map.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// A bare name can be ambiguous: "Navigate" is in Dpad, UI and UIMobile. The accessors avoid
    /// this, as each looks in its own map.
    /// </summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBindingMask bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Disables every map and lets the live asset go.</summary>
    public void Dispose()
    {
        // Detached first, so a later remapping no longer reaches this object. Removing a handler
        // that is already gone does nothing.
        InputRemapping.Changed -= ApplyRemapping;
        asset.Disable();
    }

    // The player's own keys and buttons, now and after every change.
    private void ApplyRemapping() => InputRemapping.ApplyTo(this);
}
