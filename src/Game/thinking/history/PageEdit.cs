/// <summary>
/// One thing the player did to the pages: everything that changed in one frame (a swap between two pages
/// changes both), undone and redone as one.
/// </summary>
public sealed class PageEdit(int frame)
{
    public int Frame { get; } = frame;

    public List<PageChange> Changes { get; } = new();

    public PageChange For(PostcardType pageType, string pageName, PageFillings before)
    {
        var change = Changes.FirstOrDefault(change => change.PageName == pageName);
        if (change is null)
        {
            change = new PageChange(pageType, pageName, before);
            Changes.Add(change);
        }

        return change;
    }

    /// <summary>An edit that left every page as it was (a word dropped back where it lay).</summary>
    public bool ChangesNothing => Changes.All(change => change.Before.SameAs(change.After));
}
