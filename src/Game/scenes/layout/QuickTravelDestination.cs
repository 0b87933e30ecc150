/// <summary>A scenario the quick-travel panel of this scenario offers.</summary>
public sealed record QuickTravelDestination(int chapter, int scenario);
