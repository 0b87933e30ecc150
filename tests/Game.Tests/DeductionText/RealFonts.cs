using Engine.MonoGame.Text;
using Engine.UI;

/// <summary>Measures text with the game's real fonts: read once for the test run, installed in each test's host.</summary>
public static class RealFonts
{
    private static readonly Lazy<FontStashTextMeasurer> Measurer = new(() => new FontStashTextMeasurer(FontLibrary.LoadContent()));

    public static void Install() => TextMeasuring.Measurer = Measurer.Value;
}
