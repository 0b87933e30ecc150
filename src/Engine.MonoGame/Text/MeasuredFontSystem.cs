using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Engine.MonoGame.Text;

/// <summary>
/// A FontStashSharp font system for one face (the face first, then the fallback fonts for the characters it
/// lacks) that also keeps the face's own font source, whose vertical metrics the font system does not expose.
/// </summary>
public sealed class MeasuredFontSystem : IDisposable
{
    private readonly List<IFontSource> sources = new();

    internal MeasuredFontSystem(byte[] face, IEnumerable<byte[]> fallbacks, SharedFontSources parsedFonts)
    {
        var loader = new RecordingFontLoader(parsedFonts, sources);
        FontSystem = new FontSystem(new FontSystemSettings { FontLoader = loader });
        FontSystem.AddFont(face);
        foreach (var fallback in fallbacks)
        {
            FontSystem.AddFont(fallback);
        }
    }

    /// <summary>The font system the window draws with; measuring through it needs no GPU.</summary>
    public FontSystem FontSystem { get; }

    /// <summary>Ascent and descent (both positive) and line height of the face at <paramref name="size"/>.</summary>
    public (float Ascent, float Descent, float LineHeight) GetMetrics(float size)
    {
        sources[0].GetMetricsForSize(size, out int ascent, out int descent, out int lineHeight);
        return (ascent, Math.Abs(descent), lineHeight);
    }

    public void Dispose() => FontSystem.Dispose();

    /// <summary>Borrows each font from the shared ones and remembers it, the face's own first.</summary>
    private sealed class RecordingFontLoader(SharedFontSources parsedFonts, List<IFontSource> loaded) : IFontLoader
    {
        public IFontSource Load(byte[] data)
        {
            var source = parsedFonts.Borrow(data);
            loaded.Add(source);
            return source;
        }
    }
}
