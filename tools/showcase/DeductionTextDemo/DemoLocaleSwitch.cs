using Engine;
using Engine.UI;

/// <summary>The button that switches the demo between English and Japanese.</summary>
public sealed class DemoLocaleSwitch : Component
{
    public static readonly string[] Locales = ["en", "ja"];

    public void Switch()
    {
        int current = Array.IndexOf(Locales, Localization.SelectedLocale.Code);
        Localization.SelectLocale(Locales[(current + 1) % Locales.Length]);
    }

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(Switch);
}
