/// <summary>Which wording a header uses: a scroll, a page of identities, or slots.</summary>
public enum ThinkingHeaderMessageStyle
{
    Scroll = 0,
    Identities = 1,
    Slots = 2,
}
