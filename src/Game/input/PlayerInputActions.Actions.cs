using Engine.Input;

public sealed partial class PlayerInputActions
{
    /// <summary>
    /// One map's actions by name, and the callback objects registered on them: each object once, on the
    /// started, performed and canceled phases of every action, calling its On&lt;Action&gt; method.
    /// </summary>
    internal sealed class Actions
    {
        private readonly Dictionary<string, InputAction> byName = new(StringComparer.Ordinal);
        private readonly List<(object Callbacks, List<(InputAction Action, Action<InputActionContext> Call)> Hooks)> registered = [];

        public Actions(InputActionMap map, params string[] names)
        {
            Map = map;
            foreach (var name in names)
            {
                byName[name] = map.FindAction(name, throwIfNotFound: true)!;
            }
        }

        public InputActionMap Map { get; }

        public InputAction this[string name] => byName[name];

        /// <summary>Registers <paramref name="callbacks"/>, whose method for an action is found by <paramref name="method"/>; null or repeated is ignored.</summary>
        public void Add(object? callbacks, Func<string, Action<InputActionContext>> method)
        {
            if (callbacks is null || registered.Any(entry => ReferenceEquals(entry.Callbacks, callbacks)))
            {
                return;
            }

            var hooks = byName.Select(pair => (pair.Value, method(pair.Key))).ToList();
            foreach (var (action, call) in hooks)
            {
                action.Started += call;
                action.Performed += call;
                action.Canceled += call;
            }

            registered.Add((callbacks, hooks));
        }

        public void Remove(object? callbacks)
        {
            var index = registered.FindIndex(entry => ReferenceEquals(entry.Callbacks, callbacks));
            if (index < 0)
            {
                return;
            }

            foreach (var (action, call) in registered[index].Hooks)
            {
                action.Started -= call;
                action.Performed -= call;
                action.Canceled -= call;
            }

            registered.RemoveAt(index);
        }

        public void Set(object? callbacks, Func<string, Action<InputActionContext>> method)
        {
            foreach (var entry in registered.ToList())
            {
                Remove(entry.Callbacks);
            }

            Add(callbacks, method);
        }
    }
}
