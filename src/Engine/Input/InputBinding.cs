namespace Engine.Input;

/// <summary>
/// One stored binding, as the asset's JSON gives it. <see cref="Name"/> is "" for a plain binding, the
/// composite's name on a composite head and the part name ("up", ...) on a part; <see cref="Groups"/> is a
/// ';'-separated list of binding groups.
/// </summary>
public sealed record InputBinding(
    string Name,
    string Id,
    string Path,
    string Interactions,
    string Processors,
    string Groups,
    string Action,
    bool IsComposite,
    bool IsPartOfComposite);
