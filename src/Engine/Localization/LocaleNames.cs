namespace Engine;

/// <summary>Display names of common locale codes, each in its own language.</summary>
internal static class LocaleNames
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["de"] = "Deutsch",
        ["fr"] = "Français",
        ["es"] = "Español",
        ["it"] = "Italiano",
        ["ja"] = "日本語",
        ["zh-TW"] = "繁體中文",
        ["zh-CN"] = "简体中文",
        ["ko"] = "한국어",
        ["pt-BR"] = "Português (Brasil)",
        ["ru"] = "Русский",
        ["pl"] = "Polski",
    };

    /// <summary>The locale of a code, named from the map, or by its code when the map does not know it.</summary>
    public static Locale LocaleOf(string code) => new(code, Names.GetValueOrDefault(code, code));
}
