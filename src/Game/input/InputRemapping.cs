using System.Text.Json;
using Engine;
using Engine.Input;

/// <summary>
/// The player's own keys and pad buttons for the game's functions, kept per player under
/// "&lt;player&gt;_input_remapping" as JSON ("keyboard/Zoom": "f"). A function's default is the control its
/// actions are bound to in the action asset; a change overrides every binding of those actions to that
/// default, on the keyboard or on every kind of pad. The keys that move the focus and press, and the
/// other fixed controls of the asset, cannot be taken; choosing a key another function has swaps the two.
/// </summary>
public static class InputRemapping
{
    public const string KeySuffix = "_input_remapping";
    public const string KeyboardDevice = "keyboard";
    public const string GamepadDevice = "gamepad";

    public static readonly IReadOnlyList<string> Devices = [KeyboardDevice, GamepadDevice];

    public static readonly IReadOnlyList<RemappableFunction> Functions =
    [
        new(InputImageEnum.Cancel, "prompt_back", ["Input/Back", "UI/Back"]),
        new(InputImageEnum.Menu, "prompt_menu", ["Input/MenuToggle", "UI/MenuToggle"]),
        new(InputImageEnum.ToggleHintsPanel, "prompt_clues", ["Input/ToggleHints"]),
        new(InputImageEnum.ClearLabel, "prompt_clear", ["Input/Clear"]),
        new(InputImageEnum.Zoom, "prompt_zoom", ["Input/ToggleZoom"]),
        new(InputImageEnum.ThinkingPanelPrevious, "prompt_page_back", ["Input/CycleThinkingLeft", "UI/PreviousPage"]),
        new(InputImageEnum.ThinkingPanelNext, "prompt_next_page", ["Input/CycleThinkingRight", "UI/NextPage"]),
        new(InputImageEnum.JumpToScroll, "prompt_first_page", ["Input/JumpToScroll"]),
        new(InputImageEnum.QuickTravel, "prompt_quick_travel", ["Input/QuickTravel"]),
    ];

    // Keys the window and the developer tools read themselves, outside the action asset.
    private static readonly string[] ReadOutsideTheAsset = ["f11", "f9"];

    private static readonly FlowLocal<State> Current = new(() => new State(), forHost: _ => new State());

    /// <summary>Raised after every change and reset, so live action sets follow at once.</summary>
    public static event Action? Changed
    {
        add => Current.Value.Changed += value;
        remove => Current.Value.Changed -= value;
    }

    /// <summary>The preference key of the current player's remapping.</summary>
    public static string PreferenceKey() => PlayerPrefsHelper.GetCurrentPlayerId() + KeySuffix;

    /// <summary>The control name ("8", "buttonNorth") that carries <paramref name="function"/> on the device now.</summary>
    public static string ControlOf(InputImageEnum function, string device) =>
        Stored().TryGetValue(EntryName(function, device), out var control) ? control : Defaults().Controls.GetValueOrDefault((function, device), string.Empty);

    /// <summary>True when the player moved the function away from its default on the device.</summary>
    public static bool IsRemapped(InputImageEnum function, string device) => Stored().ContainsKey(EntryName(function, device));

    /// <summary>Gives <paramref name="function"/> the control <paramref name="control"/> of the device, swapping with the function that had it.</summary>
    public static RemapResult Assign(InputImageEnum function, string device, string control)
    {
        ArgumentNullException.ThrowIfNull(control);
        var defaults = Defaults();
        if (!defaults.Controls.ContainsKey((function, device)) || !defaults.Reserved.TryGetValue(device, out var reserved) || reserved.Contains(control)
            || Prototype(device).TryGetControl(control) is not { IsDerived: false, Type: InputControlType.Button } known)
        {
            return RemapResult.Reserved;
        }

        control = known.Name;
        var old = ControlOf(function, device);
        if (old == control)
        {
            return RemapResult.Unchanged;
        }

        var entries = new Dictionary<string, string>(Stored());
        var holder = Functions.Select(other => other.Function).FirstOrDefault(other => other != function && ControlOf(other, device) == control, function);
        Set(entries, function, device, control);
        if (holder != function)
        {
            Set(entries, holder, device, old);
        }

        Store(entries);
        return holder != function ? RemapResult.Swapped : RemapResult.Assigned;
    }

    /// <summary>Every function back on its default keys and buttons.</summary>
    public static void Reset()
    {
        Preferences.DeleteKey(PreferenceKey());
        Current.Value.Changed?.Invoke();
    }

    /// <summary>Points the bindings of <paramref name="actions"/> at the player's controls (or back at the asset's).</summary>
    public static void ApplyTo(PlayerInputActions actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var defaults = Defaults();
        foreach (var function in Functions)
        {
            foreach (var device in Devices)
            {
                if (!defaults.Controls.TryGetValue((function.Function, device), out var standard))
                {
                    continue;
                }

                var control = ControlOf(function.Function, device);
                foreach (var (action, binding) in BindingsOf(function, device, standard, name => actions.FindAction(name)))
                {
                    action.ApplyBindingOverride(binding.Id, control == standard ? null : binding.Path[..(binding.Path.IndexOf('/') + 1)] + control);
                }
            }
        }
    }

    /// <summary>How a control is written on its cap for a prompt entry ("keyboard", "gamepad", "playstation").</summary>
    public static string CapLabel(string control, string promptDevice) => ControlLabels.For(control, promptDevice);

    private static IEnumerable<(InputAction Action, InputBinding Binding)> BindingsOf(RemappableFunction function, string device, string control, Func<string, InputAction?> find) =>
        function.Actions
            .Select(find)
            .OfType<InputAction>()
            .SelectMany(action => action.Bindings.Select(binding => (action, binding)))
            .Where(pair => !pair.binding.IsComposite && !pair.binding.IsPartOfComposite && DeviceOf(pair.binding.Path) == device && ControlName(pair.binding.Path) == control);

    private static void Set(Dictionary<string, string> entries, InputImageEnum function, string device, string control)
    {
        var name = EntryName(function, device);
        if (Defaults().Controls.GetValueOrDefault((function, device)) == control)
        {
            entries.Remove(name);
        }
        else
        {
            entries[name] = control;
        }
    }

    private static void Store(Dictionary<string, string> entries)
    {
        if (entries.Count == 0)
        {
            Preferences.DeleteKey(PreferenceKey());
        }
        else
        {
            PlayerPrefsHelper.SetString(PreferenceKey(), JsonSerializer.Serialize(entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToDictionary()), PlayerPrefsHelper.FORCE_SAVE_FALSE);
        }

        Current.Value.Changed?.Invoke();
    }

    // The stored entries that still make sense: a known function and device, a control the device has that is not reserved.
    private static Dictionary<string, string> Stored()
    {
        var text = Preferences.GetString(PreferenceKey(), string.Empty);
        var state = Current.Value;
        if (state.ReadFrom == text && state.Entries is { } cached)
        {
            return cached;
        }

        var entries = new Dictionary<string, string>();
        if (text.Length > 0)
        {
            try
            {
                var defaults = Defaults();
                foreach (var (name, control) in JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [])
                {
                    var slash = name.IndexOf('/');
                    var device = slash > 0 ? name[..slash] : string.Empty;
                    if (slash > 0 && Enum.TryParse<InputImageEnum>(name[(slash + 1)..], out var function) && defaults.Controls.ContainsKey((function, device))
                        && !defaults.Reserved[device].Contains(control) && Prototype(device).TryGetControl(control) is { IsDerived: false, Type: InputControlType.Button })
                    {
                        entries[name] = control;
                    }
                    else
                    {
                        Log.Warning($"Input remapping: \"{name}\": \"{control}\" is no function and key this game knows; it is left out");
                    }
                }
            }
            catch (JsonException exception)
            {
                Log.Warning($"Input remapping: the stored keys are not readable ({exception.Message}); the standard keys are used");
            }
        }

        state.ReadFrom = text;
        state.Entries = entries;
        return entries;
    }

    private static string EntryName(InputImageEnum function, string device) => device + "/" + function;

    private static string DeviceOf(string path) =>
        path.StartsWith("<Keyboard>/", StringComparison.Ordinal) ? KeyboardDevice
        : path.StartsWith("<Gamepad>/", StringComparison.Ordinal) || path.StartsWith("<DualShockGamepad>/", StringComparison.Ordinal) ? GamepadDevice
        : string.Empty;

    private static string ControlName(string path) => path[(path.IndexOf('/') + 1)..];

    private static InputDevice Prototype(string device) => device == KeyboardDevice ? Defaults().Keyboard : Defaults().Gamepad;

    // The asset's own bindings, read once per host: each function's default control per device, and the controls nobody may take.
    private static DefaultBindings Defaults() => Current.Value.Defaults ??= DefaultBindings.Read();

    private sealed class State
    {
        public DefaultBindings? Defaults;
        public string? ReadFrom;
        public Dictionary<string, string>? Entries;
        public Action? Changed;
    }

    private sealed class DefaultBindings
    {
        public Dictionary<(InputImageEnum Function, string Device), string> Controls { get; } = [];

        public Dictionary<string, HashSet<string>> Reserved { get; } = new() { [KeyboardDevice] = [.. ReadOutsideTheAsset], [GamepadDevice] = [] };

        public Keyboard Keyboard { get; } = new();

        public Gamepad Gamepad { get; } = new();

        public static DefaultBindings Read()
        {
            var defaults = new DefaultBindings();
            var text = Resources.LoadText(PlayerInputActions.AssetPath);
            if (text is null)
            {
                return defaults;
            }

            var asset = InputActionAsset.FromJson(text);
            var carried = new HashSet<string>();
            foreach (var function in Functions)
            {
                foreach (var device in Devices)
                {
                    var first = function.Actions.Select(name => asset.FindAction(name)).OfType<InputAction>().SelectMany(action => action.Bindings)
                        .FirstOrDefault(binding => !binding.IsComposite && !binding.IsPartOfComposite && DeviceOf(binding.Path) == device && !binding.Path.StartsWith("<DualShockGamepad>", StringComparison.Ordinal));
                    if (first is null)
                    {
                        continue;
                    }

                    defaults.Controls[(function.Function, device)] = ControlName(first.Path);
                    foreach (var (action, binding) in BindingsOf(function, device, ControlName(first.Path), name => asset.FindAction(name)))
                    {
                        carried.Add(binding.Id);
                    }
                }
            }

            foreach (var binding in asset.Bindings.Where(binding => !binding.IsComposite && !carried.Contains(binding.Id)))
            {
                defaults.Reserve(KeyboardDevice, defaults.Keyboard, binding.Path);
                defaults.Reserve(GamepadDevice, defaults.Gamepad, binding.Path);
            }

            // A function's own default stays choosable even where a general binding ("*/{Cancel}") also names it.
            foreach (var ((_, device), control) in defaults.Controls)
            {
                defaults.Reserved[device].Remove(control);
            }

            return defaults;
        }

        // Every button a binding names is reserved, with the buttons under it (a dpad's "dpad/up").
        private void Reserve(string device, InputDevice prototype, string path)
        {
            foreach (var control in prototype.ControlsMatching(path))
            {
                Reserved[device].Add(control.Name);
                foreach (var part in prototype.Controls.Where(part => part.Name.StartsWith(control.Name + "/", StringComparison.Ordinal)))
                {
                    Reserved[device].Add(part.Name);
                }
            }
        }
    }
}
