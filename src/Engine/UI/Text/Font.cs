namespace Engine.UI;

/// <summary>
/// A font family by name ("EBGaramond"); the text-measuring service and the backend resolve the name to font
/// files, with fallback fonts for characters the family lacks (Japanese and Chinese).
/// </summary>
public sealed record Font(string Name)
{
    /// <summary>The font of new texts; the backend maps the name "Default" to its default family.</summary>
    public static Font Default { get; set; } = new("Default");

    public override string ToString() => Name;
}
