/// <summary>One page's fillings before and after an edit.</summary>
public sealed class PageChange(PostcardType pageType, string pageName, PageFillings before)
{
    public PostcardType PageType { get; } = pageType;

    public string PageName { get; } = pageName;

    public PageFillings Before { get; } = before;

    public PageFillings After { get; set; } = before;
}
