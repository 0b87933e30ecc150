/*
 * Checks how DataFolder.Resolve picks the folder for saved data and that it creates the folder it
 * returns. Most tests use the overload that takes the environment lookup and the home folder as
 * arguments, so the real environment is not read or changed. The last one uses the public overload
 * with an explicit override.
 */
namespace Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Folder names stand for paths in the temporary folder; null leaves the setting out.
    public static TheoryData<string?, string?, string?, string> Precedence => new()
    {
        { "override", "variable", "xdg", "override" },
        { "  ", "variable", "xdg", "variable" },
        { null, "variable", "xdg", "variable" },
        { null, " ", "xdg", "xdg/saltwick-bay" },
        { null, null, "xdg", "xdg/saltwick-bay" },
        { null, null, null, "home/.local/share/saltwick-bay" },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void The_override_wins_then_the_variable_then_XDG_DATA_HOME_then_the_home_folder(
        string? overrideFolder, string? variableFolder, string? xdgFolder, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = Absolute(variableFolder),
            ["XDG_DATA_HOME"] = Absolute(xdgFolder),
        };

        // The result is compared as a full path: an XDG folder "xdg" gives "xdg/saltwick-bay",
        // while the override and the variable are used without a subfolder added.
        var resolved = DataFolder.Resolve(Absolute(overrideFolder), name => environment.GetValueOrDefault(name), folder.PathOf("home"));

        Assert.Equal(folder.PathOf(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    /// <summary>
    /// With the relative value ignored and no other setting present, resolution falls through to
    /// the home folder.
    /// </summary>
    [Fact]
    public void A_relative_XDG_DATA_HOME_is_ignored()
    {
        var resolved = DataFolder.Resolve(null, name => name == "XDG_DATA_HOME" ? "relative/data" : null, folder.PathOf("home"));

        Assert.Equal(folder.PathOf("home/.local/share/saltwick-bay"), resolved);
    }

    [Fact]
    public void The_public_resolver_takes_an_override_as_a_full_path_and_creates_it()
    {
        // PathOf only combines the parts and keeps "a/..", so the expected "b/data" shows that the
        // resolver normalizes the path.
        var resolved = DataFolder.Resolve(folder.PathOf("a/../b/data"));

        Assert.Equal(folder.PathOf("b/data"), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    /// <summary>
    /// Null and blank names pass through unchanged, because turning them into real paths would hide
    /// the cases where the resolver has to skip them.
    /// </summary>
    private string? Absolute(string? name) => name is null || string.IsNullOrWhiteSpace(name) ? name : folder.PathOf(name);
}
