/*
 * Owns a temporary folder for one log and parses the file afresh on each call, a file not yet
 * written giving no events; Dispose deletes the folder and all in it.
 */
using System.Text.Json;

namespace Game.Tests.Tips;

/// <summary>A temporary analytics log and what it says: one (name, JSON) entry per line written.</summary>
public sealed class AnalyticsLogFile : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saltwick-analytics-").FullName;

    public string Path => System.IO.Path.Combine(folder, "analytics.jsonl");

    public IReadOnlyList<(string Name, JsonElement Json)> Events() =>
        File.Exists(Path)
            ? File.ReadAllLines(Path).Select(line =>
            {
                var root = JsonDocument.Parse(line).RootElement;
                // Clone detaches the element from its JsonDocument, so entries outlive the
                // parsing.
                return (root.GetProperty("name").GetString()!, root.GetProperty("json").Clone());
            }).ToList()
            : [];

    public IReadOnlyList<string> Names() => Events().Select(entry => entry.Name).ToList();

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
