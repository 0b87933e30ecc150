using System.Globalization;

namespace NativeSdk;

/// <summary>
/// Faults to inject, by operation: lines of "operation: fault [fault ...]" where the operation is a
/// method name of the library ("readBlob") or "*" for all, and a fault is "network", "timeout [ms]",
/// "latency ms", "conflict" or "malformed". "#" starts a comment; ";" separates lines in the
/// environment variable's one-line form.
/// </summary>
internal sealed class FaultPlan
{
    public const string EnvironmentVariable = "QUORVEX_FAULTS";
    public const int DefaultTimeoutMilliseconds = 3000;

    private readonly List<(string Operation, Fault Fault)> entries = [];

    private FaultPlan()
    {
    }

    public static FaultPlan None { get; } = new();

    /// <summary>The faults of the file and the environment, read now so that a change applies to the next call.</summary>
    public static FaultPlan Load(string faultFile, NativeLog log)
    {
        var plan = new FaultPlan();
        if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnvironment)
        {
            plan.Parse(fromEnvironment.Replace(';', '\n'), log);
        }

        try
        {
            if (File.Exists(faultFile))
            {
                plan.Parse(File.ReadAllText(faultFile), log);
            }
        }
        catch (IOException)
        {
            // A fault file being written right now counts from the next call.
        }

        return plan;
    }

    public IReadOnlyList<Fault> For(string operation) =>
        entries.Where(entry => entry.Operation == "*" || entry.Operation == operation).Select(entry => entry.Fault).ToList();

    private void Parse(string text, NativeLog log)
    {
        foreach (string rawLine in text.Split('\n'))
        {
            string line = rawLine.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0)
            {
                log.Write("faults: ignoring line without an operation: " + line);
                continue;
            }

            string operation = line[..colon].Trim();
            var words = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < words.Length; i++)
            {
                if (ParseFault(words, ref i) is { } fault)
                {
                    entries.Add((operation, fault));
                }
                else
                {
                    log.Write("faults: ignoring unknown fault '" + words[i] + "' for " + operation);
                }
            }
        }
    }

    private static Fault? ParseFault(string[] words, ref int index)
    {
        var kind = words[index].ToLowerInvariant() switch
        {
            "network" => FaultKind.Network,
            "timeout" => FaultKind.Timeout,
            "latency" => FaultKind.Latency,
            "conflict" => FaultKind.Conflict,
            "malformed" => FaultKind.Malformed,
            _ => (FaultKind?)null,
        };
        if (kind is not { } found)
        {
            return null;
        }

        int milliseconds = found == FaultKind.Timeout ? DefaultTimeoutMilliseconds : 0;
        if (found is FaultKind.Timeout or FaultKind.Latency && index + 1 < words.Length
            && int.TryParse(words[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int given))
        {
            milliseconds = given;
            index++;
        }

        return new Fault(found, milliseconds);
    }
}
