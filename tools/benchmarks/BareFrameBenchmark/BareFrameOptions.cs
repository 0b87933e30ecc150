using System.Globalization;

/// <summary>What the bare program draws: counts from the game's draw profile, the window size, a picture and a font.</summary>
internal sealed record BareFrameOptions(int Sprites, int Rectangles, int TextRuns, int Glyphs, double ScreensFilled, int Frames, int Width, int Height, string PicturePath, string FontPath)
{
    /// <summary>Reads "--sprites N --rects N --texts N --glyphs N --fill SCREENS --frames N --size WxH --picture PNG --font TTF".</summary>
    public static BareFrameOptions Parse(string[] args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            values[args[i]] = args[i + 1];
        }

        string Get(string name) => values.TryGetValue(name, out var value) ? value : throw new ArgumentException($"missing {name}");
        var size = Get("--size").Split('x');
        return new BareFrameOptions(
            int.Parse(Get("--sprites"), CultureInfo.InvariantCulture),
            int.Parse(Get("--rects"), CultureInfo.InvariantCulture),
            int.Parse(Get("--texts"), CultureInfo.InvariantCulture),
            int.Parse(Get("--glyphs"), CultureInfo.InvariantCulture),
            double.Parse(Get("--fill"), CultureInfo.InvariantCulture),
            int.Parse(Get("--frames"), CultureInfo.InvariantCulture),
            int.Parse(size[0], CultureInfo.InvariantCulture),
            int.Parse(size[1], CultureInfo.InvariantCulture),
            Get("--picture"),
            Get("--font"));
    }
}
