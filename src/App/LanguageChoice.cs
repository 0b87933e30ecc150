using Engine;
using Quorvex.Games;

namespace App;

/// <summary>
/// The language given on the command line, for the whole run: selected now, and made the platform's
/// language too, so that the player profile, which applies the platform's language when the player
/// signs in, keeps it.
/// </summary>
internal static class LanguageChoice
{
    /// <summary>Selects the language; false (with the localisation's warning) when no string table offers it.</summary>
    public static bool Apply(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (!Localization.SelectLocale(language))
        {
            return false;
        }

        _ = QuorvexGamesSdk.Instance.ProfilesApi.SetPreferredLanguage(Localization.SelectedLocale.Code);
        return true;
    }
}
