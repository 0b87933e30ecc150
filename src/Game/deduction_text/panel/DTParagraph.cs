/// <summary>One source line of a panel as built: the markup it was read from and the lines (and line break) it made.</summary>
public sealed class DTParagraph
{
    public DTParagraph(string markup, bool isLast)
    {
        Markup = markup;
        IsLast = isLast;
    }

    public string Markup { get; }

    public bool IsLast { get; }

    public List<DTTextLine> Lines { get; } = new();

    /// <summary>The blanks and clue words on the lines, in reading order, as read (they stay while the lines are kept).</summary>
    public IReadOnlyList<DTComponent> Tagged => tagged ??= Lines.SelectMany(line => line.Components()).Where(component => component is DTDropinLabel or DTTextHint).ToList();

    private List<DTComponent>? tagged;

    /// <summary>
    /// True when these objects show <paramref name="markup"/> in the same place of the panel (last or not)
    /// and no clue word on them has to make or give back room for its check mark.
    /// </summary>
    public bool Shows(string markup, bool isLast) =>
        IsLast == isLast && Markup == markup
        && !Tagged.Any(component => component is DTTextHint { HeldMarkOutOfDate: true });
}
