using System.Diagnostics;
using System.Text;

namespace Fuzzing;

/// <summary>
/// Feeds a parser mutated copies of real inputs and fails when it throws. In the suite a run is brief and
/// always the same (a fixed seed, a few thousand inputs); tools/fuzz/run.sh sets
/// <see cref="InputsVariable"/> for a long run and <see cref="OutputVariable"/> for a folder that receives
/// every failing input as a file and one count line per parser; <see cref="OnlyVariable"/> names the one
/// parser a process runs, so that the script can run them side by side, and <see cref="SecondsVariable"/>
/// ends a run early when its time is up (the count line says how far it got). Parsers log what they refuse: those
/// lines stay off the console while a run lasts.
/// </summary>
public static class FuzzRun
{
    public const string InputsVariable = "SALTWICK_FUZZ_INPUTS";
    public const string OutputVariable = "SALTWICK_FUZZ_OUT";
    public const string OnlyVariable = "SALTWICK_FUZZ_ONLY";
    public const string SecondsVariable = "SALTWICK_FUZZ_SECONDS";
    private const int BriefInputs = 2000;
    private const int MaxInputBytes = 1 << 16;
    private const int MaxFailuresKept = 50;

    // Pieces that parsers of text formats treat specially, and text that is hard on decoders.
    private static readonly string[] Tokens =
    [
        "[", "]", "{", "}", ",", ":", "=", "\"", "'", "\\", "\n", "\r\n", "\t", " ", "~", "-", "- ", "? ", "&a ", "*a", "!!str ",
        "|", ">", "%YAML 1.1\n", "---\n", "...\n", "#", "\\ud800", "\\u0000", "1e999", "-1", "NaN", "null", "true",
        "\uD83D\uDE00", "e\u0301", "\uFEFF", "\0", "\uD800", "labelid=", "hint=", "[hint=", "]]", "[[", "\"\"",
    ];

    /// <summary>Runs <paramref name="parse"/> over mutated copies of <paramref name="seeds"/>; fails listing the first fault.</summary>
    public static void Run(string parser, IReadOnlyList<byte[]> seeds, Action<byte[]> parse, int briefInputs = BriefInputs)
    {
        ArgumentOutOfRangeException.ThrowIfZero(seeds.Count);
        if (Environment.GetEnvironmentVariable(OnlyVariable) is { Length: > 0 } only && only != parser)
        {
            return;
        }

        int inputs = int.TryParse(Environment.GetEnvironmentVariable(InputsVariable), out int asked) && asked > 0 ? asked : briefInputs;
        var timeUp = int.TryParse(Environment.GetEnvironmentVariable(SecondsVariable), out int seconds) && seconds > 0
            ? TimeSpan.FromSeconds(seconds)
            : TimeSpan.MaxValue;
        string? output = Environment.GetEnvironmentVariable(OutputVariable);
        var random = new Random(StableSeed(parser));
        var failures = new List<(byte[] Input, Exception Fault)>();
        int failed = 0;
        int done = 0;
        var clock = Stopwatch.StartNew();
        bool toConsole = Engine.Log.WriteToConsole;
        Engine.Log.WriteToConsole = false;
        try
        {
            foreach (var seed in seeds)
            {
                Try(seed);
            }

            for (; done < inputs && clock.Elapsed < timeUp; done++)
            {
                Try(Mutate(seeds, random));
            }
        }
        finally
        {
            Engine.Log.WriteToConsole = toConsole;
        }

        if (output is not null)
        {
            Directory.CreateDirectory(output);
            File.AppendAllText(Path.Combine(output, "counts.txt"), $"{parser}: {done + seeds.Count} inputs, {failed} failing, {clock.Elapsed.TotalSeconds:F0} s\n");
            for (int i = 0; i < failures.Count; i++)
            {
                File.WriteAllBytes(Path.Combine(output, $"{parser}-{i:D3}.input"), failures[i].Input);
            }
        }

        if (failures.Count > 0)
        {
            var (input, fault) = failures.OrderBy(failure => failure.Input.Length).First();
            Assert.Fail($"{parser}: {failed} of {done + seeds.Count} inputs failed; the smallest, {Escape(input)}, threw {fault}");
        }

        void Try(byte[] input)
        {
            try
            {
                parse(input);
            }
            catch (Exception exception)
            {
                failed++;
                if (failures.Count < MaxFailuresKept)
                {
                    failures.Add((input, exception));
                }
            }
        }
    }

    /// <summary>The shipped files of a folder under content/ (found above the test's binaries), as seeds.</summary>
    public static byte[][] ContentFiles(string folder, string pattern)
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !Directory.Exists(Path.Combine(directory.FullName, "content", "tables")))
        {
            directory = directory.Parent;
        }

        var root = directory?.FullName ?? throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);
        var files = Directory.GetFiles(Path.Combine(root, "content", folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        return files.Select(File.ReadAllBytes).ToArray();
    }

    /// <summary>The seeds as UTF-8 bytes.</summary>
    public static byte[][] Texts(params string[] texts) => texts.Select(Encoding.UTF8.GetBytes).ToArray();

    /// <summary>Text as a reader of a file would see the bytes: UTF-8, broken sequences replaced.</summary>
    public static string Text(byte[] input) => Encoding.UTF8.GetString(input);

    private static byte[] Mutate(IReadOnlyList<byte[]> seeds, Random random)
    {
        var bytes = new List<byte>(seeds[random.Next(seeds.Count)]);
        int steps = 1 + random.Next(random.Next(2) == 0 ? 2 : 12);
        for (int step = 0; step < steps; step++)
        {
            int at = random.Next(bytes.Count + 1);
            int length = Math.Min(bytes.Count - at, 1 + random.Next(random.Next(4) == 0 ? 512 : 8));
            switch (random.Next(8))
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when at < bytes.Count:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, length);
                    break;
                case 3:
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                case 4:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]));
                    break;
                case 5:
                    var other = seeds[random.Next(seeds.Count)];
                    int from = random.Next(other.Length);
                    bytes.InsertRange(at, other.Skip(from).Take(1 + random.Next(64)));
                    break;
                case 6:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    var token = Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]);
                    for (int repeat = random.Next(1, 200); repeat > 0; repeat--)
                    {
                        bytes.InsertRange(at, token);
                    }

                    break;
            }

            if (bytes.Count > MaxInputBytes)
            {
                bytes.RemoveRange(MaxInputBytes, bytes.Count - MaxInputBytes);
            }
        }

        return bytes.ToArray();
    }

    private static int StableSeed(string text) => text.Aggregate(19, (hash, character) => unchecked((hash * 31) + character));

    private static string Escape(byte[] input)
    {
        var shown = Encoding.UTF8.GetString(input.AsSpan(0, Math.Min(input.Length, 200)));
        return "\"" + string.Concat(shown.Select(c => c < ' ' || c > '~' ? $"\\u{(int)c:x4}" : c.ToString())) + "\"" + (input.Length > 200 ? $" ({input.Length} bytes)" : "");
    }
}
