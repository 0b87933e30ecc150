using Engine;

/// <summary>The game's own content passes the content check, and checking leaves the services as they were.</summary>
public sealed class ShippedContentTests
{
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        // Joined, so that a failure shows every line.
        Assert.Equal("", string.Join(Environment.NewLine, ContentChecker.Run(ShippedContent)));
    }

    [Fact]
    public void The_printed_check_of_the_shipped_content_passes()
    {
        using var output = new StringWriter();
        Assert.Equal(0, ContentChecker.RunAndPrint(output));
        Assert.Equal("Content check: no problems." + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void Checking_another_folder_puts_the_content_root_and_console_back()
    {
        var root = Resources.ContentRoot;
        var toConsole = Log.WriteToConsole;
        ContentChecker.Run(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content_check"));
        Assert.Equal((root, toConsole), (Resources.ContentRoot, Log.WriteToConsole));
    }
}
