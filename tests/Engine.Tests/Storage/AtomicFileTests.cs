/*
 * Checks that AtomicFile.Write either replaces a file's whole content or leaves it as it was, and
 * that no ".tmp" neighbour remains in either case. Each test works in its own temporary folder.
 */
namespace Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_content_and_no_temporary_file()
    {
        var path = folder.Write("prefs.json", "old content");

        var failure = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // Some bytes are written before the throw, so a version that wrote straight into the
            // target would leave "new con" there.
            stream.Write("new con"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", failure.Message);
        Assert.Equal("old content", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_write_replaces_the_whole_content_even_over_a_stale_temporary_file()
    {
        var path = folder.Write("prefs.json", "a longer old content");
        // The stale file is longer than the new content, so reusing it without truncation would
        // leave its tail behind "new".
        folder.Write("prefs.json.tmp", "stale temporary file from a crash, longer than the new content");

        AtomicFile.Write(path, stream => stream.Write("new"u8));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }
}
