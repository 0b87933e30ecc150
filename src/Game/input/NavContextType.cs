/// <summary>What a navigation item stands on.</summary>
public enum NavContextType
{
    None = -1,
    hotspot = 0,
    dropinlabel = 1,
    hint = 2,
    tab = 3,
    dropinlabelhintselection = 4,
}
