namespace Engine;

/// <summary>The scenes the game can load, each built by code, in build order.</summary>
public sealed class SceneCatalogue
{
    private readonly List<(string Name, Action<Scene> Build)> entries = new();

    /// <summary>Adds a scene at the next build index; returns that index.</summary>
    public int Add(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Scene '{name}' is already in the catalogue.", nameof(name));
        }

        entries.Add((name, build));
        return entries.Count - 1;
    }

    public int Count => entries.Count;

    /// <summary>The build index of a scene, or -1.</summary>
    public int IndexOf(string name) => entries.FindIndex(entry => entry.Name == name);

    /// <summary>The name at a build index, or null when out of range.</summary>
    public string? NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex].Name : null;

    internal Action<Scene> BuilderAt(int buildIndex) => entries[buildIndex].Build;
}
