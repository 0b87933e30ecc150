namespace Engine.Input;

/// <summary>
/// A "2DVector" composite: a vector from the parts "up", "down", "left" and "right", each part as pressed
/// as the most pressed of its bindings. Modes: 0 digital normalised (parts count as pressed or not, the
/// vector has length 1, opposite parts cancel), 1 digital (not normalised), 2 analog (part values as they are).
/// </summary>
internal sealed class Vector2CompositeSource(
    Vector2CompositeSource.Mode mode,
    IReadOnlyList<Func<InputValue, InputValue>> processors) : CompositeSource(processors)
{
    private const int Up = 0;
    private const int Down = 1;
    private const int Left = 2;
    private const int Right = 3;
    private static readonly string[] PartNames = ["up", "down", "left", "right"];
    private readonly List<Part>[] partsByDirection = [[], [], [], []];

    public enum Mode
    {
        DigitalNormalized = 0,
        Digital = 1,
        Analog = 2,
    }

    public override string Kind => "2DVector";

    public override bool HasPart(string name) => Direction(name) >= 0;

    public override void AddPart(InputBinding binding, InputControlPath path) =>
        partsByDirection[Direction(binding.Name)].Add(new Part(binding, path));

    public override void Resolve(IReadOnlyList<InputDevice> devices, Func<InputBinding, bool> passes)
    {
        foreach (var part in partsByDirection.SelectMany(parts => parts))
        {
            part.Controls = passes(part.Binding) ? devices.SelectMany(part.Path.MatchIn).ToArray() : [];
        }
    }

    protected override (InputValue Value, InputControl? Control) ReadRaw()
    {
        Span<float> strength = stackalloc float[PartNames.Length];
        (InputValue Value, InputControl? Control) strongest = (InputValue.None, null);
        for (var direction = 0; direction < PartNames.Length; direction++)
        {
            foreach (var part in partsByDirection[direction])
            {
                var candidate = Strongest(part.Controls);
                strength[direction] = MathF.Max(strength[direction], PartStrength(candidate.Value.Magnitude));
                if (candidate.Value.Magnitude > strongest.Value.Magnitude)
                {
                    strongest = candidate;
                }
            }
        }

        var vector = new Vector2(strength[Right] - strength[Left], strength[Up] - strength[Down]);
        return (InputValue.FromVector2(mode == Mode.DigitalNormalized ? vector.Normalized : vector), strongest.Control);
    }

    private static int Direction(string name) =>
        Array.FindIndex(PartNames, part => string.Equals(part, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Digital modes count a part as fully pressed past the press point and not at all below it.</summary>
    private float PartStrength(float magnitude) =>
        mode == Mode.Analog ? magnitude : magnitude >= InputSystem.DefaultPressPoint ? 1 : 0;

    private sealed class Part(InputBinding binding, InputControlPath path)
    {
        public InputBinding Binding { get; } = binding;

        public InputControlPath Path { get; } = path;

        public InputControl[] Controls { get; set; } = [];
    }
}
