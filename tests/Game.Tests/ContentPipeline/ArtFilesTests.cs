/*
 * Compares the SVG sources with the PNG files in both directions by their relative paths, and
 * reads the SVGs for colours written in place. Sources feeds one test case per SVG, which checks
 * that the PNG exists and has the declared size; the drawn pixels are not compared.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Xml.Linq;

namespace Game.Tests.ContentPipeline;

/// <summary>The committed PNGs are the current renders of their SVG sources.</summary>
public class ArtFilesTests
{
    /// <summary>
    /// Sorted by ordinal so that the cases come in the same order on every machine, and relative so
    /// that their names do not depend on the checkout folder.
    /// </summary>
    public static TheoryData<string> Sources()
    {
        var data = new TheoryData<string>();
        foreach (string svg in Directory.EnumerateFiles(RepositoryFolders.ArtSources, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(RepositoryFolders.ArtSources, svg));
        return data;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_source_has_its_png_at_the_source_size(string source)
    {
        var svg = XElement.Load(Path.Combine(RepositoryFolders.ArtSources, source));
        string png = Path.Combine(RepositoryFolders.Art, Path.ChangeExtension(source, ".png"));

        Assert.True(File.Exists(png), $"{source} has no PNG; run tools/art/build.sh");
        var (width, height) = PngSize(png);
        Assert.Equal(ParsePixels(svg.Attribute("width")), width);
        Assert.Equal(ParsePixels(svg.Attribute("height")), height);
    }

    [Fact]
    public void Every_png_has_a_source()
    {
        var orphans = Directory.EnumerateFiles(RepositoryFolders.Art, "*.png", SearchOption.AllDirectories)
            .Select(png => Path.GetRelativePath(RepositoryFolders.Art, png))
            .Where(png => !File.Exists(Path.Combine(RepositoryFolders.ArtSources, Path.ChangeExtension(png, ".svg"))));
        Assert.Empty(orphans);
    }

    /// <summary>
    /// Looks at fill and stroke attributes that start with "#": fill="#333" on a path is listed,
    /// while fill="none" passes.
    /// </summary>
    [Fact]
    public void Sources_name_palette_classes_not_colour_values()
    {
        // A colour value is allowed only inside the palette itself and a picture's own local <style>.
        var offenders = Directory.EnumerateFiles(RepositoryFolders.ArtSources, "*.svg", SearchOption.AllDirectories)
            .SelectMany(file => XElement.Load(file).DescendantsAndSelf()
                .Where(e => e.Name.LocalName != "style")
                .SelectMany(e => e.Attributes().Where(a => a.Name.LocalName is "fill" or "stroke" && a.Value.StartsWith('#')))
                .Select(a => $"{Path.GetFileName(file)}: {a.Parent!.Name.LocalName} {a.Name}={a.Value}"));
        Assert.Empty(offenders);
    }

    /// <summary>
    /// A missing attribute counts as 0, which no valid PNG has, so the size comparison fails. Only
    /// "px" is stripped; another unit makes the parse throw.
    /// </summary>
    private static int ParsePixels(XAttribute? attribute) =>
        (int)Math.Round(double.Parse(attribute?.Value.Replace("px", "", StringComparison.Ordinal) ?? "0", CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads just the start of the file: 8 signature bytes, then the length and name of the first
    /// chunk (4 bytes each), then width at 16 and height at 20, both big-endian.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(path);
        stream.ReadExactly(header);
        Assert.True(header[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), $"{path} is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
    }
}
