namespace Engine.Input;

/// <summary>
/// Picks bindings by the fields it sets (names compared ignoring case); a null field matches anything.
/// <see cref="Groups"/> matches a binding that is in any of its ';'-separated groups.
/// </summary>
public sealed record InputBindingMask(
    string? Name = null,
    string? Id = null,
    string? Path = null,
    string? Groups = null,
    string? Action = null)
{
    public static InputBindingMask ByGroup(string group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(group);
        return new InputBindingMask(Groups: group);
    }

    public bool Matches(InputBinding binding) =>
        Same(Name, binding.Name) && Same(Id, binding.Id) && Same(Path, binding.Path) && Same(Action, binding.Action)
        && (Groups is null || GroupsOf(Groups).Intersect(GroupsOf(binding.Groups), StringComparer.OrdinalIgnoreCase).Any());

    private static bool Same(string? wanted, string actual) =>
        wanted is null || string.Equals(wanted, actual, StringComparison.OrdinalIgnoreCase);

    private static string[] GroupsOf(string groups) =>
        groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
