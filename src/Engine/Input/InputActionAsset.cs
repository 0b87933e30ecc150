using System.Collections;

namespace Engine.Input;

/// <summary>
/// A set of action maps built from JSON text. A newly built asset has every action disabled. Maps keep
/// their stored order; assets are evaluated in the order they were built.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>
{
    private readonly List<InputActionMap> maps = [];
    private InputBindingMask? bindingMask;
    private IReadOnlyList<InputDevice>? devices;

    internal InputActionAsset(string name, IReadOnlyList<InputControlScheme> controlSchemes)
    {
        Name = name;
        ControlSchemes = controlSchemes;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>Every stored binding of every map, in stored order.</summary>
    public IEnumerable<InputBinding> Bindings => maps.SelectMany(map => map.Bindings);

    /// <summary>True while any action of the asset is enabled.</summary>
    public bool Enabled => maps.Any(map => map.Enabled);

    /// <summary>When set, only the bindings it matches are used (composite parts are matched one by one); from the next update on.</summary>
    public InputBindingMask? BindingMask
    {
        get => bindingMask;
        set
        {
            bindingMask = value;
            FilterVersion++;
            InputSystem.NoteChange();
        }
    }

    /// <summary>When set, only these devices drive the asset's actions; null means every device. From the next update on.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => devices;
        set
        {
            devices = value;
            FilterVersion++;
            InputSystem.NoteChange();
        }
    }

    /// <summary>Grows whenever <see cref="BindingMask"/> or <see cref="Devices"/> is set.</summary>
    internal int FilterVersion { get; private set; }

    /// <summary>
    /// Builds an asset from JSON text of the form
    /// <c>{"name", "maps": [{"name", "id", "actions": [...], "bindings": [...]}], "controlSchemes": [...]}</c>.
    /// Text that is not such JSON gives an error line and an empty asset; unusable maps, actions and bindings
    /// give a warning line each and are skipped.
    /// </summary>
    public static InputActionAsset FromJson(string json) => InputActionAssetReader.Read(json);

    /// <summary>Enables every map, in stored order.</summary>
    public void Enable()
    {
        foreach (var map in maps)
        {
            map.Enable();
        }
    }

    /// <summary>Disables every map, in stored order; each action in progress reports its cancel at once.</summary>
    public void Disable()
    {
        foreach (var map in maps)
        {
            map.Disable();
        }
    }

    /// <summary>The map of that name (ignoring case) or id, or null.</summary>
    /// <exception cref="ArgumentException">None found and <paramref name="throwIfNotFound"/> is true.</exception>
    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(nameOrId);
        var found = maps.FirstOrDefault(map => InputActionMap.NameOrIdIs(map.Name, map.Id, nameOrId));
        return found is null && throwIfNotFound
            ? throw new ArgumentException($"Input action asset '{Name}' has no map '{nameOrId}'.", nameof(nameOrId))
            : found;
    }

    /// <summary>The action named "Map/Action", or the first action of that name or id in any map, or null.</summary>
    /// <exception cref="ArgumentException">None found and <paramref name="throwIfNotFound"/> is true.</exception>
    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        var slash = nameOrPath.IndexOf('/');
        var found = slash >= 0
            ? FindActionMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..])
            : maps.Select(map => map.FindAction(nameOrPath)).FirstOrDefault(action => action is not null);
        return found is null && throwIfNotFound
            ? throw new ArgumentException($"Input action asset '{Name}' has no action '{nameOrPath}'.", nameof(nameOrPath))
            : found;
    }

    public bool Contains(InputAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return action.ActionMap.Asset == this;
    }

    /// <summary>
    /// The first stored binding (in map and stored order) that <paramref name="mask"/> matches and whose
    /// action exists: its index among that action's bindings, with the action; -1 and null when none.
    /// </summary>
    public int FindBinding(InputBindingMask mask, out InputAction? action)
    {
        ArgumentNullException.ThrowIfNull(mask);
        foreach (var map in maps)
        {
            foreach (var binding in map.Bindings.Where(mask.Matches))
            {
                action = map.FindAction(binding.Action);
                var index = action?.Bindings.ToList().IndexOf(binding) ?? -1;
                if (index >= 0)
                {
                    return index;
                }
            }
        }

        action = null;
        return -1;
    }

    public IEnumerator<InputAction> GetEnumerator() => maps.SelectMany(map => map.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    internal void Add(InputActionMap map) => maps.Add(map);

    /// <summary>The input system's devices that may drive this asset.</summary>
    internal IReadOnlyList<InputDevice> UsableDevices() =>
        InputSystem.Devices.Where(device => devices is null || devices.Contains(device)).ToArray();

    internal bool Passes(InputBinding binding) => bindingMask is null || bindingMask.Matches(binding);
}
