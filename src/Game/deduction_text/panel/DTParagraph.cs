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

    /// <summary>
    /// True when these objects show <paramref name="markup"/> in the same place of the panel (last or not)
    /// and no clue word on them has to make or give back room for its check mark.
    /// </summary>
    public bool Shows(string markup, bool isLast) =>
        IsLast == isLast && Markup == markup
        && !Lines.Exists(line => line.Components().OfType<DTTextHint>().Any(hint => hint.HeldMarkOutOfDate));
}
