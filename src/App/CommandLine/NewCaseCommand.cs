namespace App;

/// <summary>
/// --new-case NAME: writes a skeleton case into the repository's content folder (the one above the working folder
/// that holds content/scenarios/chapters.yaml), so that the next build, check and walkthrough see it.
/// </summary>
internal static class NewCaseCommand
{
    public static int Run(string sceneName, TextWriter output)
    {
        var root = ContentRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("SaltwickBay: --new-case: no content/scenarios/chapters.yaml in this folder or above it; run it in the repository");
            return 2;
        }

        try
        {
            foreach (var file in CaseSkeleton.Write(root, sceneName))
            {
                output.WriteLine("wrote content/" + file);
            }
        }
        catch (ArgumentException problem)
        {
            Console.Error.WriteLine($"SaltwickBay: --new-case: {problem.Message}");
            return 2;
        }

        output.WriteLine($"Made {sceneName}: build, then --check-content and --walkthrough {sceneName}; docs/authoring.md says what to change.");
        return 0;
    }

    private static string? ContentRoot(string folder)
    {
        for (var at = new DirectoryInfo(folder); at != null; at = at.Parent)
        {
            var content = Path.Combine(at.FullName, "content");
            if (File.Exists(Path.Combine(content, "scenarios", "chapters.yaml")))
            {
                return content;
            }
        }

        return null;
    }
}
