using Engine;

/// <summary>Numbers chosen per locale (such as a text size for one language).</summary>
public sealed class LocalizedOverrideInts
{
    public List<LocalizedOverrideInt>? localizedOverrides;

    /// <summary>The value for the selected locale; -1 and false when there is none.</summary>
    public bool GetValue(out int value)
    {
        var code = Localization.SelectedLocale.Code;
        var match = localizedOverrides?.FirstOrDefault(entry => entry.locale == code);
        value = match?.value ?? -1;
        return match != null;
    }
}
