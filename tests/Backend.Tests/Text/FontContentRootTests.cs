/*
 * Loads fonts from a temporary content root in which one font file is a symbolic link to a file
 * elsewhere, and checks that only that one is refused, with a single logged error.
 */
using Engine;
using Engine.MonoGame.Text;

namespace Backend.Tests.Text;

public sealed class FontContentRootTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("font-root-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("font-outside-").FullName;

    public void Dispose()
    {
        Directory.Delete(root, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    [Fact]
    public void A_font_that_links_out_of_the_content_root_is_refused_and_the_others_load()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "EBGaramond-Regular.ttf");
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        File.Copy(shipped, Path.Combine(root, "fonts", "EBGaramond-Regular.ttf"));
        // The stray file is a copy of a working font, so its refusal can only come from the link
        // and not from unreadable data.
        File.Copy(shipped, Path.Combine(outside, "Stray-Regular.ttf"));
        File.CreateSymbolicLink(Path.Combine(root, "fonts", "Stray-Regular.ttf"), Path.Combine(outside, "Stray-Regular.ttf"));
        // Capturing has to begin before the load, since the refusal is logged while LoadContent
        // runs.
        using var log = Log.Capture();

        using var library = FontLibrary.LoadContent(root);

        Assert.Equal(["EBGaramond"], library.Families);
        Assert.Contains("refused file 'fonts/Stray-Regular.ttf': a link leads outside the content root", Assert.Single(log.Messages(LogLevel.Error)));
    }
}
