/// <summary>A reference to one entry of a string table.</summary>
public sealed record LocalizedString(string Table, string Key);
