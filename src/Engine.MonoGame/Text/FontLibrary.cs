using Engine.UI;
using FontStashSharp;

namespace Engine.MonoGame.Text;

/// <summary>
/// The fonts of the game, loaded from a folder: each "Family-Style.ttf" (or .otf; style Regular, Bold, Italic
/// or BoldItalic) is one face of a family, and every font in its "fallback" subfolder is added behind every
/// face for the characters the face lacks (Japanese and Chinese). The window draws with
/// <see cref="GetFontSystem"/>, the same font systems the measurer measures with.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Dictionary<string, FontFamilyFaces> families = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> reportedMissing = new(StringComparer.OrdinalIgnoreCase);
    private readonly SharedFontSources parsedFonts = new();

    private FontLibrary(string defaultFamily)
    {
        DefaultFamily = defaultFamily;
    }

    /// <summary>The family used for <see cref="Font.Default"/> and for unknown names.</summary>
    public string DefaultFamily { get; }

    public IReadOnlyCollection<string> Families => families.Keys;

    /// <summary>The fonts' folder under the content root.</summary>
    public const string ContentFolder = "fonts";

    /// <summary>
    /// Loads the game's fonts from "fonts" under the content root (by default the one next to the binaries),
    /// with EB Garamond as the default family. Files are read through the content's resolver, so a font
    /// that is a link out of the content root is refused like any other such file.
    /// </summary>
    public static FontLibrary LoadContent(string? contentRoot = null) =>
        Load(new ResourceLibrary(contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content")), ContentFolder, "EBGaramond");

    /// <summary>Loads every face in the content folder; a missing folder or a broken file is logged and skipped.</summary>
    private static FontLibrary Load(ResourceLibrary content, string folder, string defaultFamily)
    {
        var library = new FontLibrary(defaultFamily);
        string fallbackFolder = folder + "/fallback";
        var fallbacks = Directory.Exists(content.FullPath(fallbackFolder))
            ? FontFiles(content, fallbackFolder).Select(content.LoadBytes).OfType<byte[]>().ToList()
            : new List<byte[]>();
        foreach (string file in FontFiles(content, folder))
        {
            if (!TryParseName(Path.GetFileNameWithoutExtension(file), out string family, out var style))
            {
                Log.Warning($"Font file name is not Family-Style: {file}");
                continue;
            }

            if (content.LoadBytes(file) is not { } data)
            {
                continue;
            }

            if (!library.families.TryGetValue(family, out var faces))
            {
                library.families[family] = faces = new FontFamilyFaces(family);
            }

            faces.Add(style, new MeasuredFontSystem(data, fallbacks, library.parsedFonts));
        }

        if (library.families.Count == 0)
        {
            Log.Error($"No fonts loaded from {content.ContentRoot}/{folder}");
        }

        return library;
    }

    /// <summary>True when at least one face was loaded.</summary>
    public bool HasFonts => families.Count > 0;

    /// <summary>
    /// The face for a font and style: the family's nearest style; an unknown family (logged once) and
    /// <see cref="Font.Default"/> give the default family; null only when nothing was loaded.
    /// </summary>
    public MeasuredFontSystem? GetFace(Font font, FontStyle style)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!families.TryGetValue(font.Name, out var faces))
        {
            if (font != Font.Default && reportedMissing.Add(font.Name))
            {
                Log.Warning($"Font '{font.Name}' not loaded; using {DefaultFamily}");
            }

            if (!families.TryGetValue(DefaultFamily, out faces))
            {
                faces = families.Values.FirstOrDefault();
            }
        }

        return faces?.Get(style);
    }

    /// <summary>The FontStashSharp font system to draw a run of the font and style with.</summary>
    public FontSystem? GetFontSystem(Font font, FontStyle style) => GetFace(font, style)?.FontSystem;

    public void Dispose()
    {
        foreach (var faces in families.Values)
        {
            foreach (var system in faces.FontSystems)
            {
                system.Dispose();
            }
        }

        families.Clear();
        parsedFonts.Dispose();
    }

    private static IEnumerable<string> FontFiles(ResourceLibrary content, string folder) =>
        content.List(folder, "*").Where(file => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static bool TryParseName(string name, out string family, out FontStyle style)
    {
        int dash = name.LastIndexOf('-');
        family = dash > 0 ? name[..dash] : string.Empty;
        style = FontStyle.Normal;
        string styleName = dash > 0 ? name[(dash + 1)..] : string.Empty;
        switch (styleName.ToLowerInvariant())
        {
            case "regular":
                return true;
            case "bold":
                style = FontStyle.Bold;
                return true;
            case "italic":
                style = FontStyle.Italic;
                return true;
            case "bolditalic":
                style = FontStyle.BoldItalic;
                return true;
            default:
                return false;
        }
    }
}
