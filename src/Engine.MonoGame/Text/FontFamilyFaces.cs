using Engine.UI;
using FontStashSharp;

namespace Engine.MonoGame.Text;

/// <summary>The faces of one family that were loaded: one font system (with the fallback fonts) per style.</summary>
internal sealed class FontFamilyFaces
{
    private readonly Dictionary<FontStyle, MeasuredFontSystem> faces = new();

    public FontFamilyFaces(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public void Add(FontStyle style, MeasuredFontSystem face) => faces[style] = face;

    /// <summary>The face of the style, else the nearest one loaded: bold-italic, then bold or italic, then regular.</summary>
    public MeasuredFontSystem? Get(FontStyle style)
    {
        foreach (var candidate in Preference(style))
        {
            if (faces.TryGetValue(candidate, out var face))
            {
                return face;
            }
        }

        return faces.Values.FirstOrDefault();
    }

    public IEnumerable<FontSystem> FontSystems => faces.Values.Select(face => face.FontSystem);

    private static IEnumerable<FontStyle> Preference(FontStyle style)
    {
        yield return style;
        if (style == FontStyle.BoldItalic)
        {
            yield return FontStyle.Bold;
            yield return FontStyle.Italic;
        }

        yield return FontStyle.Normal;
    }
}
