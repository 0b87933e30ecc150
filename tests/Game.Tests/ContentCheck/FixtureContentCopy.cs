using System.Text.RegularExpressions;

/// <summary>
/// A copy of the test scenarios' content tree (Fixtures/scenario_test) in a folder of its own, whose files a test
/// may rewrite before checking it; deleted at the end.
/// </summary>
public sealed partial class FixtureContentCopy : IDisposable
{
    public const string PagesScenario = "scenarios/chapter_09_scenario_02/";

    public FixtureContentCopy()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Originals = Directory.EnumerateFiles(Path.Combine(Root, PagesScenario)).ToDictionary(file => file, File.ReadAllText);
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("saltwick-content-copy-").FullName;

    private Dictionary<string, string> Originals { get; }

    // Files elsewhere in the tree that a test changed, with what they held (null: they were not there).
    private Dictionary<string, byte[]?> Touched { get; } = new();

    /// <summary>Writes a file of the pages scenario (a name in its folder); every other file of it is as in the fixture.</summary>
    public void Write(string fileName, string text)
    {
        foreach (var added in Directory.EnumerateFiles(Path.Combine(Root, PagesScenario)).Where(file => !Originals.ContainsKey(file)))
        {
            File.Delete(added);
        }

        foreach (var original in Originals)
        {
            File.WriteAllText(original.Key, original.Value);
        }

        foreach (var (file, bytes) in Touched)
        {
            if (bytes == null)
            {
                File.Delete(file);
            }
            else
            {
                File.WriteAllBytes(file, bytes);
            }
        }

        Touched.Clear();

        File.WriteAllText(Path.Combine(Root, PagesScenario, fileName), text);
    }

    /// <summary>As <see cref="Write(string, string)"/>, and then more files anywhere in the tree (by content path), until the next write.</summary>
    public void Write(string fileName, string text, params (string Path, byte[] Bytes)[] others)
    {
        Write(fileName, text);
        foreach (var (path, bytes) in others)
        {
            var file = Path.Combine(Root, path);
            Touched[file] = File.Exists(file) ? File.ReadAllBytes(file) : null;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>
    /// The problems found in one file of the pages scenario, each as "where: what" without the file line at the end of
    /// "where" (the broken-content test shows the lines).
    /// </summary>
    public string[] Problems(string fileName) =>
        ContentChecker.Run(Root)
            .Where(problem => problem.File == PagesScenario + fileName)
            .Select(problem => (Where: FileLine().Replace(problem.Where, ""), problem.What))
            .Select(problem => problem.Where.Length == 0 ? problem.What : $"{problem.Where}: {problem.What}")
            .ToArray();

    [GeneratedRegex(@"(^|, )line \d+$")]
    private static partial Regex FileLine();

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
