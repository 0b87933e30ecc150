/*
 * Turns the argument list into one immutable AppOptions by folding: each argument is looked up by
 * name in the Definitions table, and the Apply function of its row returns a changed copy of the
 * options so far. The names met are collected in a set, which refuses repeats and later tells
 * Validate what was really typed. Validate runs once, after the last argument, because its rules
 * concern combinations and the order of options is free. Unusable input ends in a UsageException
 * whose message is meant for the player. HelpText prints the same table, so a new row is both
 * parsed and listed.
 */
using System.Globalization;
using System.Text;

namespace App;

/// <summary>Strict command-line parsing: unknown, repeated, conflicting or malformed options are refused.</summary>
internal static class AppOptionsParser
{
    public const int DefaultScreenshotFrames = 3;
    /// <summary>
    /// Upper limit for ParseCount, so it bounds --max-fps as well as the two frame counts.
    /// </summary>
    private const int MaxFrames = 1_000_000;
    private const int MaxSafeAreaInset = Engine.DisplaySettings.MaxSafeAreaInsetPercent;
    private const int MinSide = 320;
    private const int MaxSide = 16384;

    /// <summary>
    /// Names are matched exactly, case included, and the rows appear in the help in this order.
    /// Apply has to return the copy made by "with", since AppOptions can't be changed in place; a
    /// switch is handed an empty text that it ignores. A rule involving a second option belongs in
    /// Validate, because Apply sees only the options applied before it.
    /// </summary>
    private static readonly OptionDefinition[] Definitions =
    [
        new("--scene", "NAME", "start in the named scene instead of the first one; SCENE/ROOM opens a scenario in that room, past its intro",
            (o, v) => o with { Scene = v }),
        new("--skip-intro", null, "open the --scene scenario past its intro", (o, _) => o with { SkipIntro = true }),
        new("--screenshot", "FILE", "render some frames, save the last one as a PNG and exit (offscreen without a display)",
            (o, v) => o with { ScreenshotPath = v }),
        new("--frames", "N", $"frames to render before the screenshot (default {DefaultScreenshotFrames})",
            (o, v) => o with { Frames = ParseCount("--frames", v) }),
        new("--bench-frames", "N", "time N whole frames as the player's window draws them (no cap), print frames/s, median, 95th percentile and where the time goes, and exit",
            (o, v) => o with { BenchFrames = ParseCount("--bench-frames", v) }),
        new("--bench-state", "NAME", $"the frame benchmark measures (or the screenshot shows) this state (it opens its own scene): {string.Join(", ", BenchmarkState.All.Select(state => state.Name))}",
            (o, v) => o with { BenchState = v }),
        new("--bench-startup", null, "print the time from process start to the first shown frame of the main menu that takes input, and where it went, and exit (--scene MainMenu skips the splash)",
            (o, _) => o with { BenchStartUp = true }),
        new("--size", "WxH", "the window's size in pixels for this run, also the screenshot's (for example 1024x768)",
            (o, v) => o with { Size = ParseSize(v) }),
        new("--safe-area-inset", "PERCENT", $"keep PERCENT (0 to {MaxSafeAreaInset}) of the window free at each edge, for a television that overscans",
            (o, v) => o with { SafeAreaInset = ParseBounded("--safe-area-inset", v, 0, MaxSafeAreaInset) }),
        new("--debug", null, "developer tools: the frame rate and, in a scenario, the debug menu (F9)",
            (o, _) => o with { Debug = true }),
        new("--max-fps", "N", "draw at most N frames a second (default: the display's refresh rate, else 60)",
            (o, v) => o with { MaxFps = ParseCount("--max-fps", v) }),
        new("--windowed", null, "start in a window", (o, _) => o with { WindowMode = WindowMode.Windowed }),
        new("--fullscreen", null, "start full screen (F11 toggles)", (o, _) => o with { WindowMode = WindowMode.Fullscreen }),
        new("--data-dir", "DIR", "keep preferences and the log in DIR instead of the user's data folder",
            (o, v) => o with { DataDir = v }),
        new("--platform", "NAME", "run as 'desktop' (the default: the game plays locally) or as 'phone' (platform services and the cloud from the native library)",
            (o, v) => o with { Platform = ParsePlatform(v) }),
        new("--cloud-dir", "DIR", "keep the phone platform's cloud in DIR (data folders sharing it sync their progress); implies --platform phone",
            (o, v) => o with { Platform = Engine.RuntimePlatform.Phone, CloudDir = v }),
        new("--lang", "CODE", "use the language with this locale code (for example en)",
            (o, v) => o with { Language = v }),
        new("--check-content", null, "check every shipped scenario's content, print one line per problem and exit (1 when there is any)",
            (o, _) => o with { CheckContent = true }),
        new("--list-values", null, "print the values the content's fields accept, one list per line, and exit",
            (o, _) => o with { ListValues = true }),
        new("--new-case", "NAME", "make a skeleton case under content/scenarios (NAME: chapter_CC_scenario_SS) that passes --check-content, and exit",
            (o, v) => o with { NewCase = v }),
        new("--walkthrough", "SCENE", "play a scenario (or 'all') headless from the main menu by its walkthrough, printing each step; exit 0 only when it is recorded complete (with --data-dir on that folder, kept afterwards)",
            (o, v) => o with { Walkthrough = v }),
        new("--with", "DEVICE", "what --walkthrough plays with: pointer (the default), taps (the mouse without holding: every drag as two taps), keyboard or gamepad; with --screenshot, the screen as that device's player sees it (focus frame and prompts)",
            (o, v) => o with { PlayedWith = ParseDevice(v) }),
        new("--analytics-log", "FILE", "append every analytics event the game would send to FILE, one JSON line each (nothing leaves the machine)",
            (o, v) => o with { AnalyticsLog = v }),
        new("--help", null, "show this help and exit", (o, _) => o with { ShowHelp = true }),
    ];

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> with the reason when they are unusable.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new AppOptions();
        // Needed beside the options because a value can't show whether it was typed: "--frames 3"
        // gives the same Frames as no --frames at all.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            var option = Definitions.FirstOrDefault(s => s.Name == name)
                ?? throw new UsageException(name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{name}'");
            if (!seen.Add(option.Name))
            {
                throw new UsageException($"{option.Name} is given more than once");
            }

            // The index goes by reference: when the value is the next argument, ValueOf moves past
            // it so that the loop doesn't read it as an option.
            options = option.Apply(options, ValueOf(option, inlineValue, args, ref i));
        }

        Validate(options, seen);
        return options;
    }

    public static string HelpText()
    {
        var text = new StringBuilder("Usage: SaltwickBay [options]\n\nOptions:\n");
        // The longest usage text plus a gap of two. "--safe-area-inset PERCENT" has 25 characters,
        // so the help column starts 27 characters after the indent.
        int width = Definitions.Max(s => s.Usage.Length) + 2;
        foreach (var option in Definitions)
        {
            text.Append("  ").Append(option.Usage.PadRight(width)).Append(option.Help).Append('\n');
        }

        return text.ToString();
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // Only the first equals sign separates, so "--data-dir=a=b" gives the value "a=b". An
        // argument without the double dash stays whole, even with an equals sign in it, and is
        // then reported in full as unknown.
        int equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static string ValueOf(OptionDefinition option, string? inlineValue, IReadOnlyList<string> args, ref int index)
    {
        // A switch refuses even an empty inline value: "--debug=" yields "" rather than null and
        // is an error.
        if (!option.TakesValue)
        {
            return inlineValue is null ? "" : throw new UsageException($"{option.Name} takes no value");
        }

        // The next argument is consumed only when there is no inline value; an option at the very
        // end gets null and is refused below.
        string? value = inlineValue ?? (index + 1 < args.Count ? args[++index] : null);
        // A separate argument starting with two dashes counts as the next option, so "--scene
        // --debug" reports a missing value instead of swallowing --debug. A value that really
        // starts that way can be given inline, as in "--data-dir=--odd". A single dash passes here
        // and is left to the option's own parser.
        if (string.IsNullOrWhiteSpace(value) || (inlineValue is null && value.StartsWith("--", StringComparison.Ordinal)))
        {
            throw new UsageException($"{option.Name} needs a value: {option.Usage}");
        }

        return value;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5", "1,000" and " 5" are refused, and a
    /// number too large for an int fails to parse and gives the same message. Zero is refused too.
    /// </summary>
    private static int ParseCount(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count is > 0 and <= MaxFrames
            ? count
            : throw new UsageException($"{option} needs a whole number from 1 to {MaxFrames}, not '{value}'");

    /// <summary>
    /// The cast to a nullable makes "no match" come out as null; without it FirstOrDefault would
    /// return the enum's zero value and a misspelt device would be accepted. Comparing names also
    /// refuses numbers such as "1", which Enum.TryParse would take.
    /// </summary>
    private static WalkthroughDevice ParseDevice(string value) =>
        Enum.GetValues<WalkthroughDevice>().Cast<WalkthroughDevice?>()
            .FirstOrDefault(device => string.Equals(device.ToString(), value, StringComparison.OrdinalIgnoreCase))
        ?? throw new UsageException($"--with needs pointer, taps, keyboard or gamepad, not '{value}'");

    /// <summary>
    /// Unlike --with, this is case-sensitive: "Phone" is refused.
    /// </summary>
    private static Engine.RuntimePlatform ParsePlatform(string value) => value switch
    {
        "desktop" => Engine.RuntimePlatform.Desktop,
        "phone" => Engine.RuntimePlatform.Phone,
        _ => throw new UsageException($"--platform is 'desktop' or 'phone', not '{value}'"),
    };

    private static (int Width, int Height) ParseSize(string value)
    {
        // Three parts, as in "800x600x2", fail the length test. Both sides have to be in range, so
        // "640x240" is refused because 240 is below 320.
        var sides = value.Split('x', 'X');
        if (sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide)
        {
            return (width, height);
        }

        throw new UsageException($"--size needs WIDTHxHEIGHT in pixels, each from {MinSide} to {MaxSide}, not '{value}'");
    }

    /// <summary>
    /// Both bounds are inclusive. An inset of 0 is therefore valid and differs from leaving the
    /// option out, which keeps the property null and takes the player's setting.
    /// </summary>
    private static int ParseBounded(string option, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number >= min && number <= max
            ? number
            : throw new UsageException($"{option} needs a whole number from {min} to {max}, not '{value}'");

    /// <summary>
    /// Throws at the first broken rule, so the order of the checks decides which message is shown.
    /// It also runs when --help is given, so a bad combination is reported instead of the help. The
    /// path rules near the end look at the disk.
    /// </summary>
    private static void Validate(AppOptions options, HashSet<string> seen)
    {
        if (seen.Contains("--cloud-dir") && options.Platform != Engine.RuntimePlatform.Phone)
        {
            throw new UsageException("--cloud-dir keeps the phone platform's cloud: it does not go with --platform desktop");
        }

        if (seen.Contains("--windowed") && seen.Contains("--fullscreen"))
        {
            throw new UsageException("--windowed and --fullscreen exclude each other");
        }

        // Only an explicit --fullscreen conflicts; --size with --windowed, or with neither, is
        // accepted.
        if (seen.Contains("--size") && options.WindowMode == WindowMode.Fullscreen)
        {
            throw new UsageException("--size is the window's size: it does not go with --fullscreen");
        }

        if (seen.Contains("--frames") && options.ScreenshotPath is null)
        {
            throw new UsageException("--frames only goes with --screenshot");
        }

        if (options.ScreenshotPath is not null && options.BenchFrames is not null)
        {
            throw new UsageException("--screenshot and --bench-frames exclude each other");
        }

        if (options.BenchState is { } state)
        {
            // The name is checked before the combination, so a misspelt state gets the list of
            // known ones first.
            if (BenchmarkState.Named(state) is null)
            {
                throw new UsageException($"there is no benchmark state '{state}'; states: {string.Join(", ", BenchmarkState.All.Select(known => known.Name))}");
            }

            // A state needs one of the two modes that can show it, and it supplies the scene
            // itself: GameRun prefers the state's scene, so a --scene beside it would have no
            // effect.
            if ((options.BenchFrames is null && options.ScreenshotPath is null) || options.Scene is not null)
            {
                throw new UsageException("--bench-state goes with --bench-frames or --screenshot and names its own scene (no --scene)");
            }
        }

        if (options.BenchStartUp && (options.ScreenshotPath is not null || options.BenchFrames is not null))
        {
            throw new UsageException("--bench-startup excludes --screenshot and --bench-frames");
        }

        // The set already holds --check-content itself, so a count of 1 means it stands alone.
        if (options.CheckContent && seen.Count > 1)
        {
            throw new UsageException("--check-content takes no other options");
        }

        foreach (var (alone, given) in new[] { ("--list-values", options.ListValues), ("--new-case", options.NewCase is not null) })
        {
            if (given && seen.Count > 1)
            {
                throw new UsageException($"{alone} takes no other options");
            }
        }

        // A list of what is allowed, so a newly added option is refused with --walkthrough until
        // it is named here. "--walkthrough all --debug" leaves --debug after Except and is
        // refused.
        if (options.Walkthrough is not null && seen.Except(["--walkthrough", "--data-dir", "--lang", "--analytics-log", "--with"]).Any())
        {
            throw new UsageException("--walkthrough takes no other options but --data-dir, --lang, --analytics-log and --with");
        }

        if (seen.Contains("--with") && options.Walkthrough is null && options.ScreenshotPath is null)
        {
            throw new UsageException("--with only goes with --walkthrough or --screenshot");
        }

        // A benchmark state doesn't count as a scene here, so --skip-intro is refused with
        // --bench-state too.
        if (options.SkipIntro && options.Scene is null)
        {
            throw new UsageException("--skip-intro only goes with --scene");
        }

        // A path that doesn't exist yet passes; only an existing file in the folder's place is
        // refused. The analytics check below mirrors this for a folder in the file's place.
        if (options.DataDir is { } dataDir && File.Exists(dataDir))
        {
            throw new UsageException($"--data-dir names a file, not a folder: '{dataDir}'");
        }

        if (options.AnalyticsLog is { } log && Directory.Exists(log))
        {
            throw new UsageException($"--analytics-log names a folder, not a file: '{log}'");
        }

        if (options.ScreenshotPath is { } path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new UsageException($"--screenshot writes a PNG: the file name must end in .png, not '{path}'");
        }
    }
}
