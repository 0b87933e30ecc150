using Engine.MonoGame.Text;

/// <summary>Measures text with the game's real fonts, installed once for the test run.</summary>
public static class RealFonts
{
    private static readonly Lazy<bool> Installed = new(() =>
    {
        FontStashTextMeasurer.InstallFromContent();
        return true;
    });

    public static void Install() => _ = Installed.Value;
}
