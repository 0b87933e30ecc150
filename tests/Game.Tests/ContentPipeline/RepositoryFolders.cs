namespace Game.Tests.ContentPipeline;

/// <summary>Finds the authored folders: the sources live only in the repository, the made files also
/// travel next to the test binaries.</summary>
internal static class RepositoryFolders
{
    public static string Root { get; } = FindRoot();

    public static string ArtSources => Path.Combine(Root, "content", "art", "src");

    public static string Art => Path.Combine(Root, "content", "art");

    public static string Audio => Path.Combine(AppContext.BaseDirectory, "content", "audio");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "SaltwickBay.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("No SaltwickBay.sln above " + AppContext.BaseDirectory);
    }
}
