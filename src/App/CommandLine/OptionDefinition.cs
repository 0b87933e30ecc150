namespace App;

/// <summary>One command-line option: its name, the value it takes (null for a switch), its help and its effect.</summary>
internal sealed record OptionDefinition(string Name, string? ValueName, string Help, Func<AppOptions, string, AppOptions> Apply)
{
    public bool TakesValue => ValueName is not null;

    public string Usage => TakesValue ? $"{Name} {ValueName}" : Name;
}
