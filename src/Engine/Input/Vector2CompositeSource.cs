namespace Engine.Input;

/// <summary>
/// A "2DVector" composite: a vector from the parts "up", "down", "left" and "right", each part as pressed
/// as the most pressed of its bindings. Modes: 0 digital normalised (parts count as pressed or not, the
/// vector has length 1, opposite parts cancel), 1 digital (not normalised), 2 analog (part values as they are).
/// </summary>
internal sealed class Vector2CompositeSource(
    Vector2CompositeSource.Mode mode,
    IReadOnlyList<Func<InputValue, InputValue>> processors) : BindingSource(processors)
{
    private static readonly string[] PartNames = ["up", "down", "left", "right"];
    private readonly List<Part> parts = [];

    public enum Mode
    {
        DigitalNormalized = 0,
        Digital = 1,
        Analog = 2,
    }

    public static bool HasPart(string name) => PartNames.Contains(name, StringComparer.OrdinalIgnoreCase);

    public void AddPart(InputBinding binding, InputControlPath path) => parts.Add(new Part(binding, path));

    public override void Resolve(IReadOnlyList<InputDevice> devices, Func<InputBinding, bool> passes)
    {
        foreach (var part in parts)
        {
            part.Controls = passes(part.Binding) ? devices.SelectMany(part.Path.MatchIn).ToArray() : [];
        }
    }

    protected override (InputValue Value, InputControl? Control) ReadRaw()
    {
        var strongest = PartNames
            .Select(name => Strongest(parts.Where(part => part.Is(name)).SelectMany(part => part.Controls)))
            .ToArray();

        float Strength(string name)
        {
            var magnitude = strongest[Array.IndexOf(PartNames, name)].Value.Magnitude;
            return mode == Mode.Analog || magnitude == 0 ? magnitude : magnitude >= InputSystem.DefaultPressPoint ? 1 : 0;
        }

        var vector = new Vector2(Strength("right") - Strength("left"), Strength("up") - Strength("down"));
        var control = strongest.MaxBy(part => part.Value.Magnitude).Control;
        return (InputValue.FromVector2(mode == Mode.DigitalNormalized ? vector.Normalized : vector), control);
    }

    private sealed class Part(InputBinding binding, InputControlPath path)
    {
        public InputBinding Binding { get; } = binding;

        public InputControlPath Path { get; } = path;

        public InputControl[] Controls { get; set; } = [];

        public bool Is(string name) => string.Equals(Binding.Name, name, StringComparison.OrdinalIgnoreCase);
    }
}
