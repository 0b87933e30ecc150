using NumericsVector4 = System.Numerics.Vector4;

namespace Engine.Input;

/// <summary>
/// The value processors a binding or action may name: "NormalizeVector2" (length 1, direction kept),
/// "StickDeadzone(min,max)" (radial: below min nothing, from min to max rescaled to 0..1),
/// "AxisDeadzone(min,max)" (the same for each component), "Invert" and "Scale(factor)".
/// </summary>
internal static class InputProcessors
{
    private const float DeadzoneMin = 0.125f;
    private const float DeadzoneMax = 0.925f;

    /// <summary>The processors of <paramref name="text"/> in written order; unknown names are warned about and left out.</summary>
    public static IReadOnlyList<Func<InputValue, InputValue>> Parse(string text, string owner)
    {
        var processors = new List<Func<InputValue, InputValue>>();
        foreach (var entry in ParameterizedName.ParseList(text))
        {
            var processor = Create(entry, owner);
            if (processor is null)
            {
                Log.Warning($"{owner}: unknown processor '{entry.Name}' is ignored.");
            }
            else
            {
                processors.Add(processor);
            }
        }

        return processors;
    }

    private static Func<InputValue, InputValue>? Create(ParameterizedName entry, string owner)
    {
        if (entry.Is("NormalizeVector2"))
        {
            return value => value.Magnitude > 0 ? value.With(value.Components / value.Magnitude) : value;
        }

        if (entry.Is("Invert"))
        {
            return value => value.With(-value.Components);
        }

        if (entry.Is("Scale"))
        {
            var factor = entry.Number("factor", 1, owner);
            return value => value.With(value.Components * factor);
        }

        if (entry.Is("StickDeadzone"))
        {
            var (min, max) = Deadzone(entry, owner);
            return value => value.Magnitude > 0
                ? value.With(value.Components * (Rescale(value.Magnitude, min, max) / value.Magnitude))
                : value;
        }

        if (entry.Is("AxisDeadzone"))
        {
            var (min, max) = Deadzone(entry, owner);
            return value => value.With(PerComponent(value.Components, component =>
                MathF.Sign(component) * Rescale(MathF.Abs(component), min, max)));
        }

        return null;
    }

    private static (float Min, float Max) Deadzone(ParameterizedName entry, string owner) =>
        (entry.Number("min", DeadzoneMin, owner), entry.Number("max", DeadzoneMax, owner));

    /// <summary>0 below <paramref name="min"/>, then linear up to 1 at <paramref name="max"/> and beyond.</summary>
    private static float Rescale(float magnitude, float min, float max) =>
        magnitude < min ? 0 : Math.Clamp((magnitude - min) / MathF.Max(max - min, float.Epsilon), 0, 1);

    private static NumericsVector4 PerComponent(NumericsVector4 components, Func<float, float> map) =>
        new(map(components.X), map(components.Y), map(components.Z), map(components.W));
}
