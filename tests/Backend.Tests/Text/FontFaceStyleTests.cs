/*
 * Checks which face FontLibrary hands out when a family lacks the style asked for. Each case
 * builds a temporary "Sample" family holding only the listed styles, then compares two GetFace
 * results.
 */
using Engine.MonoGame.Text;
using Engine.UI;

namespace Backend.Tests.Text;

public sealed class FontFaceStyleTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("font-styles-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // A family loaded with only some of its styles: a style asked for that is missing takes the nearest one loaded.
    [Theory]
    [InlineData("Bold Italic", FontStyle.BoldItalic, FontStyle.Bold)]
    [InlineData("Italic Regular", FontStyle.BoldItalic, FontStyle.Italic)]
    [InlineData("Italic Regular", FontStyle.Bold, FontStyle.Normal)]
    [InlineData("Bold", FontStyle.Italic, FontStyle.Bold)]
    [InlineData("Bold Italic Regular", FontStyle.Italic, FontStyle.Italic)]
    public void A_missing_style_takes_the_nearest_face_loaded(string loaded, FontStyle asked, FontStyle expected)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "EBGaramond-Regular.ttf");
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        foreach (string style in loaded.Split(' '))
        {
            // Each style gets the same font bytes, so only the file name tells the styles apart.
            File.Copy(shipped, Path.Combine(root, "fonts", $"Sample-{style}.ttf"));
        }

        using var library = FontLibrary.LoadContent(root);
        var font = new Font("Sample");

        // Compared by instance, as the faces' contents are alike. With Italic and Regular loaded,
        // asking for Bold must return the very object that Normal returns.
        Assert.Same(library.GetFace(font, expected), library.GetFace(font, asked));
    }
}
