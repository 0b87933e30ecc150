/*
 * Checks how the platform's language code becomes one of the offered locales, and when a language
 * chosen by the player overrides it. The first tests call the conversion directly with a list from
 * Offered; the others go through the profile's change and login events and read
 * Localization.SelectedLocale. Those wait for the player first, so that the profile has settled
 * before an event is sent.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class PlayerLanguageTests : IDisposable
{
    private readonly ProfileTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The code doubles as the locale's second argument, since the tests compare codes only.
    /// </summary>
    private static IReadOnlyList<Locale> Offered(string codes) => codes.Split(',').Select(code => new Locale(code, code)).ToList();

    /// <summary>
    /// The second argument stays MX throughout, so the rows differ only in the language code.
    /// Missing, empty and unknown codes all end at en.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "es-419")]
    [InlineData("es-ES", "es")]
    [InlineData("es", "es-419")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt", "pt-BR")]
    [InlineData("zh-Hant", "zh-TW")]
    [InlineData("fr-CA", "fr")]
    [InlineData("fr-FR", "fr")]
    [InlineData("de", "de")]
    [InlineData("ja", "ja")]
    [InlineData("no-OP", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void Platform_languages_map_to_offered_locales(string? platform, string locale)
    {
        Assert.Equal(locale, PlayerProfileController.ConvertQuorvexLangCodeToVandryLangCode(platform, "MX", Offered(ProfileTestBed.Locales)));
    }

    [Fact]
    public void A_language_the_tables_do_not_offer_is_english()
    {
        Assert.Equal("en", PlayerProfileController.ConvertQuorvexLangCodeToVandryLangCode("de", null, Offered("en,fr")));
        // es-MX needs es-419. When that is not offered the result is English, even though plain es
        // is in the list.
        Assert.Equal("en", PlayerProfileController.ConvertQuorvexLangCodeToVandryLangCode("es-MX", null, Offered("en,es")));
    }

    [Fact]
    public void The_platform_language_selects_the_locale_at_every_profile_event()
    {
        bed.WaitForPlayer();
        Assert.Equal("en", Localization.SelectedLocale.Code);

        bed.Profile.OnProfileChange("0", "0", "es-MX", string.Empty);
        Assert.Equal("es-419", Localization.SelectedLocale.Code);

        bed.Profile.OnProfileLogin("0", "zh-Hant", string.Empty);
        Assert.Equal("zh-TW", Localization.SelectedLocale.Code);
    }

    [Fact]
    public void A_language_picked_in_the_settings_wins_over_the_platform_and_is_kept_on_the_device()
    {
        bed.WaitForPlayer();
        Assert.False(bed.Profile.HasAdjustedLanguage());

        bed.Profile.SetAdjusedtedLanguage("de");
        // The restart shows that the choice was stored and not just held in memory; the login
        // afterwards shows that a platform event does not replace it.
        bed.Restart();
        bed.WaitForPlayer();

        Assert.True(bed.Profile.HasAdjustedLanguage());
        Assert.Equal("de", Localization.SelectedLocale.Code);
        bed.Profile.OnProfileLogin("0", "fr-CA", string.Empty);
        Assert.Equal("de", Localization.SelectedLocale.Code);
        Assert.Equal("de", Preferences.GetString("0_languageadjusted"));
        // The choice has its own preference under the player's id but stays out of the key
        // registry.
        Assert.DoesNotContain(PlayerPrefsHelper.GetAllKeys(), entry => entry.Contains("languageadjusted", StringComparison.Ordinal));
    }
}
