/// <summary>A navigation move: the item left and the item now selected.</summary>
public sealed record NavigationChangedData(ButtonNavigationItem previousSelection, ButtonNavigationItem newSelectetion);
