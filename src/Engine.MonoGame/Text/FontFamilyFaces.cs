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
        // Asked for every text run drawn: tried in turn, without an iterator or LINQ, so it allocates nothing.
        if (faces.TryGetValue(style, out var face)
            || (style == FontStyle.BoldItalic && (faces.TryGetValue(FontStyle.Bold, out face) || faces.TryGetValue(FontStyle.Italic, out face)))
            || faces.TryGetValue(FontStyle.Normal, out face))
        {
            return face;
        }

        foreach (var any in faces.Values)
        {
            return any;
        }

        return null;
    }

    public IEnumerable<FontSystem> FontSystems => faces.Values.Select(face => face.FontSystem);
}
