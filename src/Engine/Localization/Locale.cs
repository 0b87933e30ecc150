namespace Engine;

/// <summary>A language the string tables offer: its code ("en", "ja", "zh-TW") and its name in that language.</summary>
public sealed record Locale(string Code, string Name);
