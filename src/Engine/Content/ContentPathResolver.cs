namespace Engine;

/// <summary>
/// Turns a content-relative path into a full path below one root, refusing every path that would
/// leave it: rooted paths, ".." segments, backslashes and symbolic links that point outside.
/// </summary>
internal sealed class ContentPathResolver
{
    // Deeper link chains are treated as a loop, as the operating system does.
    private const int MaxLinkDepth = 40;

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string realRoot;

    public ContentPathResolver(string root)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        realRoot = RealPath(Root, 0) ?? Root;
    }

    /// <summary>The absolute root, as configured (links not resolved).</summary>
    public string Root { get; }

    /// <summary>The path of a file or folder below the root, or null (with an error line naming it) when refused.</summary>
    public ContentPath? Resolve(string path, string what)
    {
        var segments = Segments(path, out var problem);
        if (segments is null)
        {
            Log.Error($"Resources: refused {what} '{path}': {problem}");
            return null;
        }

        if (!StaysInsideRoot(segments))
        {
            Log.Error($"Resources: refused {what} '{path}': a link leads outside the content root");
            return null;
        }

        var full = segments.Count == 0 ? Root : Path.Combine(Root, Path.Combine(segments.ToArray()));
        return new ContentPath(string.Join('/', segments), full);
    }

    private static List<string>? Segments(string path, out string problem)
    {
        problem = string.Empty;
        if (path.Contains('\\'))
        {
            problem = "use '/' as the separator";
        }
        else if (path.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || path.Contains(':'))
        {
            problem = "it holds characters that are not allowed in a path";
        }
        else if (Path.IsPathRooted(path))
        {
            problem = "it is absolute; paths are relative to the content root";
        }

        if (problem.Length > 0)
        {
            return null;
        }

        var segments = new List<string>();
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == "..")
            {
                problem = "it leaves the content root";
                return null;
            }

            if (segment != ".")
            {
                segments.Add(segment);
            }
        }

        return segments;
    }

    // One step per segment from the real root, so a long path costs in proportion to its length.
    private bool StaysInsideRoot(List<string> segments)
    {
        var current = realRoot;
        foreach (var segment in segments)
        {
            if (Follow(current, segment, 0) is not { } next)
            {
                return false;
            }

            current = next;
        }

        return IsInside(current, realRoot);
    }

    private static bool IsInside(string path, string folder) =>
        path.Equals(folder, PathComparison)
        || path.StartsWith(Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar, PathComparison);

    /// <summary>
    /// The path with every symbolic link along it resolved, or null for a link loop. Missing parts
    /// are kept as they are.
    /// </summary>
    private static string? RealPath(string fullPath, int depth)
    {
        if (depth > MaxLinkDepth)
        {
            return null;
        }

        var pathRoot = Path.GetPathRoot(fullPath) ?? string.Empty;
        var current = pathRoot;
        foreach (var segment in fullPath[pathRoot.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            if (Follow(current, segment, depth) is not { } next)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>From a folder whose path is real, the real path of its child: a link resolved, else the plain child.</summary>
    private static string? Follow(string realFolder, string segment, int depth)
    {
        var next = Path.Combine(realFolder, segment);
        // A relative target is relative to the link's folder, which is already real here.
        return LinkTarget(next) is { } target ? RealPath(Path.GetFullPath(target, realFolder), depth + 1) : next;
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
