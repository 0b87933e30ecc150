using Engine;

public sealed partial class PlayerProfileController
{
    /// <summary>
    /// Records the locale code the player picked in the settings; it wins over the platform's language at
    /// every later profile event. Stays on this device (not registered, never in the cloud) and is flushed.
    /// </summary>
    public void SetAdjusedtedLanguage(string locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        PlayerPrefsHelper.SetString(PlayerKey(pp_key_language_adjusted), locale, PlayerPrefsHelper.FORCE_SAVE_TRUE);
    }

    public bool HasAdjustedLanguage() => ReadRecord(PlayerKey(pp_key_language_adjusted)).Length > 0;

    /// <summary>
    /// The game's locale code for a platform language code: "zh-Hant" is "zh-TW", the French codes are "fr",
    /// any "pt…" is "pt-BR", "es-ES" is "es" and any other "es…" is "es-419"; others stay. A code no
    /// available locale has is "en". The country code is not used.
    /// </summary>
    public static string ConvertQuorvexLangCodeToVandryLangCode(string? langcode, string? countryCode, IReadOnlyList<Locale> availableLocales)
    {
        ArgumentNullException.ThrowIfNull(availableLocales);
        string code = langcode ?? string.Empty;
        string mapped = code switch
        {
            "zh-Hant" => "zh-TW",
            "fr" or "fr-FR" or "fr-CA" => "fr",
            _ when code.StartsWith("pt", StringComparison.Ordinal) => "pt-BR",
            "es-ES" => "es",
            _ when code.StartsWith("es", StringComparison.Ordinal) => "es-419",
            _ => code,
        };
        return availableLocales.Any(locale => locale.Code == mapped) ? mapped : Localization.DefaultLocaleCode;
    }

    // The player's own choice first, else the platform's language, when the tables offer that locale.
    private void ApplyPlayerLanguage(string? platformLanguage, string? country)
    {
        var available = Localization.AvailableLocales;
        string wanted = HasAdjustedLanguage()
            ? ReadRecord(PlayerKey(pp_key_language_adjusted))
            : ConvertQuorvexLangCodeToVandryLangCode(platformLanguage, country, available);
        if (available.Any(locale => locale.Code == wanted))
        {
            Localization.SelectLocale(wanted);
        }
    }
}
