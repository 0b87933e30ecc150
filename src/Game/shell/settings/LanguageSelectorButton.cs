using Engine;
using Engine.UI;

/// <summary>One button of the language list: it shows a locale's name and selects that locale when pressed.</summary>
public sealed class LanguageSelectorButton : Component
{
    /// <summary>Place of the locale in the list of available locales.</summary>
    public int index;

    public Text? labelText;

    public void Initialise(string label, int index)
    {
        this.index = index;
        if (labelText is not null)
        {
            labelText.Value = label;
        }
    }

    public void OnButtonPress() => SettingsMenu.LocaleSelected(index);
}
