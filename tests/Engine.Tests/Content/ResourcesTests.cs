/*
 * Checks how Resources maps a relative path onto a file below the content root and what it answers
 * when it will not or cannot. The constructor lays out one real file and three links, two leading
 * outside the root and one staying inside, and the tests add their own files to that. Failures do
 * not throw: a call gives null, false or an empty list, and the reason goes to the log. Tests that
 * check the log therefore open a capture before the calls they judge.
 */
namespace Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// No Configure call is made before the tests use Resources, so creating this fixture is what
    /// makes its folder the current content root.
    /// </summary>
    private readonly ContentRootFixture root = new();
    private readonly TemporaryFolder outside = new();

    public ResourcesTests()
    {
        root.Content.Write("texts/hello.txt", "hello");
        outside.Write("secret.txt", "secret");
        Directory.CreateSymbolicLink(root.Content.PathOf("link-out"), outside.Path);
        File.CreateSymbolicLink(root.Content.PathOf("texts/secret-link.txt"), outside.PathOf("secret.txt"));
        // The relative target is resolved from the folder holding the link, so alias leads to
        // texts inside the root, unlike the two links above.
        Directory.CreateSymbolicLink(root.Content.PathOf("alias"), "texts");
    }

    public void Dispose()
    {
        root.Dispose();
        outside.Dispose();
    }

    /// <summary>
    /// Not all of these would end outside. 'texts/../hello.txt' would land on hello.txt in the root
    /// itself and is refused all the same, and 'texts\\hello.txt' is refused even where a backslash
    /// would separate folders. 'alias/secret-link.txt' passes an allowed link first and leaves only
    /// at the second, so checking the first link is not enough. The NUL character must give a
    /// logged refusal, not an exception.
    /// </summary>
    public static TheoryData<string> PathsLeavingTheRoot => new()
    {
        "../outside.txt",
        "texts/../../outside.txt",
        "texts/../hello.txt",
        "..",
        "/etc/hostname",
        "texts\\hello.txt",
        "C:/Windows/win.ini",
        "link-out/secret.txt",
        "texts/secret-link.txt",
        "alias/secret-link.txt",
        "nul\0.txt",
    };

    [Theory]
    [MemberData(nameof(PathsLeavingTheRoot))]
    public void A_path_leaving_the_content_root_is_refused_with_an_error_naming_it(string path)
    {
        using var log = Log.Capture();

        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.LoadBytes(path));
        Assert.Null(Resources.LoadTexture(path));
        Assert.Null(Resources.LoadAudioClip(path));
        Assert.False(Resources.Exists(path));
        Assert.Null(Resources.FullPath(path));
        Assert.Empty(Resources.List(path));

        var errors = log.Messages(LogLevel.Error);
        // One error for each of the seven calls above. Exists counts too: it is silent about a
        // missing file but not about a refused path.
        Assert.Equal(7, errors.Count);
        Assert.All(errors, error => Assert.Contains($"refused", error));
        Assert.All(errors, error => Assert.Contains($"'{path}'", error));
    }

    [Fact]
    public void The_absolute_path_of_a_file_inside_the_root_is_refused_too()
    {
        using var log = Log.Capture();

        // The file is there, so the null comes from the form of the path and not from a failed
        // read.
        Assert.Null(Resources.LoadText(root.Content.PathOf("texts/hello.txt")));
        Assert.True(log.Contains(LogLevel.Error, "absolute"));
    }

    [Fact]
    public void A_link_that_stays_inside_the_root_is_followed()
    {
        Assert.Equal("hello", Resources.LoadText("alias/hello.txt"));
        // The link is followed for the check, but the returned path keeps the name alias and is
        // not rewritten to texts.
        Assert.Equal(root.Content.PathOf("alias/hello.txt"), Resources.FullPath("alias/hello.txt"));
    }

    [Fact]
    public void A_path_of_thousands_of_segments_is_resolved_and_a_link_at_its_end_still_refused()
    {
        // Each segment once: this path took 16 s when every segment re-resolved the whole prefix.
        string deep = string.Join('/', Enumerable.Repeat("alias/.", 2000)) + "/hello.txt";
        // One-letter names keep 2000 levels down to 3,999 characters. Longer names could exceed
        // the path length the system accepts.
        var folders = string.Join('/', Enumerable.Repeat("d", 2000));
        Directory.CreateDirectory(root.Content.PathOf(folders));
        Directory.CreateSymbolicLink(root.Content.PathOf(folders + "/out"), outside.Path);
        using var log = Log.Capture();

        // The 2000 '.' segments drop out. Nothing exists at this path, since texts holds no alias
        // of its own, so FullPath answers without needing the file to be there.
        Assert.Equal(root.Content.PathOf(string.Join('/', Enumerable.Repeat("alias", 2000)) + "/hello.txt"), Resources.FullPath(deep));
        Assert.Null(Resources.FullPath(folders + "/out/secret.txt"));
        // A single error also proves that the long alias path above was resolved without a
        // complaint.
        Assert.Contains("a link leads outside", Assert.Single(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void A_missing_file_gives_null_and_an_error_naming_it_while_Exists_stays_quiet()
    {
        using var log = Log.Capture();

        Assert.False(Resources.Exists("texts/missing.txt"));
        // Checked before the loads, because the capture keeps collecting and their errors would
        // hide one from Exists.
        Assert.Empty(log.Lines);

        Assert.Null(Resources.LoadText("texts/missing.txt"));
        Assert.Null(Resources.LoadTexture("art/missing.png"));
        Assert.Equal(["Resources: file not found: 'texts/missing.txt'", "Resources: file not found: 'art/missing.png'"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Text_is_read_as_UTF8_with_the_byte_order_mark_dropped_and_paths_are_normalised()
    {
        // The first three bytes are the UTF-8 byte order mark. Left in, it would become an
        // invisible first character and the comparison would fail.
        root.Content.Write("texts/bom.txt", [0xEF, 0xBB, 0xBF, .. "Grüße, 日本"u8.ToArray()]);

        Assert.Equal("Grüße, 日本", Resources.LoadText("texts/bom.txt"));
        Assert.Equal("hello", Resources.LoadText("./texts//hello.txt"));
        Assert.Equal(root.Content.PathOf("texts/hello.txt"), Resources.FullPath("texts/hello.txt"));
        Assert.Equal(root.Content.Path, Resources.ContentRoot);
    }

    [Fact]
    public void List_gives_sorted_relative_paths_of_the_matching_files_directly_in_the_folder()
    {
        root.Content.Write("strings/b.csv", "key");
        root.Content.Write("strings/A.csv", "key");
        root.Content.Write("strings/notes.txt", "x");
        root.Content.Write("strings/old/c.csv", "key");
        // Matches '*.csv' by name but leads outside, so it must be left out of the list and
        // reported, without spoiling the rest of the result.
        File.CreateSymbolicLink(root.Content.PathOf("strings/escape.csv"), outside.PathOf("secret.txt"));
        using var log = Log.Capture();

        Assert.Equal(["strings/A.csv", "strings/b.csv"], Resources.List("strings", "*.csv"));
        // The results carry the normalised folder, 'strings/' and not './strings/'. The file in
        // strings/old is missing because subfolders are not searched.
        Assert.Equal(["strings/A.csv", "strings/b.csv", "strings/notes.txt"], Resources.List("./strings/"));
        // The constructor also put secret-link.txt into this folder, and it is left out for the
        // same reason as escape.csv.
        Assert.Equal(["texts/hello.txt"], Resources.List("texts"));
        Assert.True(log.Contains(LogLevel.Error, "'strings/escape.csv'"));
    }

    [Fact]
    public void List_of_a_missing_folder_or_with_a_pattern_naming_another_folder_is_empty_with_an_error()
    {
        using var log = Log.Capture();

        Assert.Empty(Resources.List("nowhere"));
        // The folder exists here, so only the pattern can be the cause of the empty result.
        Assert.Empty(Resources.List("texts", "../*"));
        Assert.True(log.Contains(LogLevel.Error, "folder not found: 'nowhere'"));
        Assert.True(log.Contains(LogLevel.Error, "refused search pattern '../*'"));
    }

    [Fact]
    public void A_PNG_gives_its_size_from_the_header_and_is_cached_until_the_root_is_configured_again()
    {
        var bytes = MediaFiles.Png(640, 360);
        root.Content.Write("art/rooms/hall.png", bytes);

        var texture = Resources.LoadTexture("art/rooms/hall.png");

        Assert.NotNull(texture);
        Assert.Equal((640, 360), (texture.Width, texture.Height));
        Assert.Equal(("hall", "art/rooms/hall.png"), (texture.Name, texture.Path));
        Assert.Equal(bytes, texture.EncodedBytes);
        Assert.Same(texture, Resources.LoadTexture("art/rooms/hall.png"));
        // The cache goes by the normalised path, so another spelling of it finds the same object.
        Assert.Same(texture, Resources.LoadTexture("art//rooms/./hall.png"));

        // Configuring the very same folder is enough to empty the cache.
        Resources.Configure(root.Content.Path);
        Assert.NotSame(texture, Resources.LoadTexture("art/rooms/hall.png"));
    }

    /// <summary>
    /// The cuts follow the PNG layout: an 8-byte signature, a 4-byte chunk length, the chunk type
    /// at bytes 12 to 15, the width at 16 to 19 and the height at 20 to 23. Keeping 20 bytes loses
    /// the height, and replacing bytes 12 to 15 leaves a well-signed file whose first chunk is not
    /// IHDR. The sizes fail at both ends: zero, and 0x8000_0000, one more than the largest size PNG
    /// allows.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenPictures => new()
    {
        { "not a PNG file", "GIF89a, certainly not a PNG file"u8.ToArray() },
        { "not a PNG file", MediaFiles.Png(4, 4)[..20] },
        { "IHDR", [.. MediaFiles.Png(4, 4)[..12], .. "IDAT"u8.ToArray(), .. MediaFiles.Png(4, 4)[16..]] },
        { "not valid", MediaFiles.Png(0, 4) },
        { "not valid", MediaFiles.Png(4, 0x8000_0000) },
    };

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void A_file_that_is_not_a_valid_PNG_gives_null_and_an_error(string problem, byte[] bytes)
    {
        root.Content.Write("art/broken.png", bytes);
        using var log = Log.Capture();

        Assert.Null(Resources.LoadTexture("art/broken.png"));

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("Resources: cannot load texture 'art/broken.png': ", error);
        Assert.Contains(problem, error);
    }
}
