using System.Text.Json;
using Engine;

namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>
/// The crash-report client: attributes, breadcrumbs and handled-exception reports, kept as JSON lines in
/// a local report database for submission to the endpoint (a setting; without one reports stay local).
/// Attributes may be replaced from any thread.
/// </summary>
public sealed class CrashReportClient
{
    public const int MaxBreadcrumbs = 100;

    private readonly Lock gate = new();
    private readonly string databaseFolder;
    private readonly List<string> breadcrumbs = [];
    private Dictionary<string, string> attributes;

    public CrashReportClient(string databaseFolder, string? endpoint, IReadOnlyDictionary<string, string> initialAttributes)
    {
        ArgumentNullException.ThrowIfNull(databaseFolder);
        ArgumentNullException.ThrowIfNull(initialAttributes);
        this.databaseFolder = databaseFolder;
        Endpoint = endpoint;
        attributes = new Dictionary<string, string>(initialAttributes);
        Directory.CreateDirectory(databaseFolder);
    }

    /// <summary>Where reports are submitted; null keeps them in the local database only.</summary>
    public string? Endpoint { get; }

    /// <summary>The symbolication id whose mapping de-obfuscates Java stack traces.</summary>
    public string? SymbolicationId { get; private set; }

    public string ReportsFile => Path.Combine(databaseFolder, "reports.jsonl");

    public IReadOnlyDictionary<string, string> Attributes
    {
        get
        {
            lock (gate)
            {
                return new Dictionary<string, string>(attributes);
            }
        }
    }

    public void UseProguard(string symbolicationId) => SymbolicationId = symbolicationId;

    public void SetAttribute(string key, string value)
    {
        lock (gate)
        {
            attributes[key] = value;
        }
    }

    public void ReplaceAttributes(IReadOnlyDictionary<string, string> replacement)
    {
        lock (gate)
        {
            attributes = new Dictionary<string, string>(replacement);
        }
    }

    public void AddBreadcrumb(string text)
    {
        lock (gate)
        {
            breadcrumbs.Add(text);
            if (breadcrumbs.Count > MaxBreadcrumbs)
            {
                breadcrumbs.RemoveAt(0);
            }
        }
    }

    /// <summary>Writes one report of the exception, with the attributes and breadcrumbs of now.</summary>
    public void SendReport(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string line;
        lock (gate)
        {
            line = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["time"] = WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                ["exception"] = exception.ToString(),
                ["attributes"] = attributes,
                ["breadcrumbs"] = breadcrumbs,
                ["symbolicationId"] = SymbolicationId,
            });
            File.AppendAllText(ReportsFile, line + "\n");
        }
    }
}
