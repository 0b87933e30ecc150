namespace Engine.Input;

/// <summary>A named group of actions with their bindings, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions = [];
    private readonly List<InputBinding> bindings = [];

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    /// <summary>The actions in stored order (the order they are evaluated in).</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>Every stored binding of the map, in stored order, also those that were skipped as unusable.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool Enabled => actions.Any(action => action.Enabled);

    /// <summary>Enables every action, in stored order.</summary>
    public void Enable()
    {
        foreach (var action in actions)
        {
            action.Enable();
        }
    }

    /// <summary>Disables every action, in stored order; each one in progress reports its cancel at once.</summary>
    public void Disable()
    {
        foreach (var action in actions)
        {
            action.Disable();
        }
    }

    /// <summary>The action of that name (ignoring case) or id, or null.</summary>
    /// <exception cref="ArgumentException">None found and <paramref name="throwIfNotFound"/> is true.</exception>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        ArgumentNullException.ThrowIfNull(nameOrId);
        var found = actions.FirstOrDefault(action => NameOrIdIs(action.Name, action.Id, nameOrId));
        return found is null && throwIfNotFound
            ? throw new ArgumentException($"Input action map '{Name}' has no action '{nameOrId}'.", nameof(nameOrId))
            : found;
    }

    public override string ToString() => Name;

    internal static bool NameOrIdIs(string name, string id, string wanted) =>
        string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase)
        || (id.Length > 0 && string.Equals(id, wanted, StringComparison.OrdinalIgnoreCase));

    internal void Add(InputAction action) => actions.Add(action);

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);
}
