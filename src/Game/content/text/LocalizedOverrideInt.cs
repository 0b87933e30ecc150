/// <summary>A number chosen for one locale.</summary>
public sealed record LocalizedOverrideInt(string locale, int value);
