namespace Engine;

/// <summary>The scenes the game can load, each built by code, in build order.</summary>
public sealed class SceneCatalogue
{
    private readonly List<(string Name, Action<Scene> Build, IReadOnlyList<string> OpeningPictures)> entries = new();

    /// <summary>
    /// Adds a scene at the next build index; returns that index. <paramref name="openingPictures"/> are the content
    /// paths of the pictures its first frames draw, which a host may read ahead when the scene is the first one.
    /// </summary>
    public int Add(string name, Action<Scene> build, IReadOnlyList<string>? openingPictures = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Scene '{name}' is already in the catalogue.", nameof(name));
        }

        entries.Add((name, build, openingPictures ?? []));
        return entries.Count - 1;
    }

    public int Count => entries.Count;

    /// <summary>The build index of a scene, or -1.</summary>
    public int IndexOf(string name) => entries.FindIndex(entry => entry.Name == name);

    /// <summary>The name at a build index, or null when out of range.</summary>
    public string? NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex].Name : null;

    /// <summary>The pictures a scene opens with, as it was added (none for a scene not in the catalogue).</summary>
    public IReadOnlyList<string> OpeningPicturesOf(string name) => IndexOf(name) is >= 0 and var index ? entries[index].OpeningPictures : [];

    internal Action<Scene> BuilderAt(int buildIndex) => entries[buildIndex].Build;
}
