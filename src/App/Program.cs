/*
 * Parses the command line, runs the one mode it asks for and turns the outcome into the process
 * exit code. Run tries the modes in a fixed order and falls through to the game itself, which gets
 * the scene registration passed in by Main. Usage errors and a missing window become a message on
 * standard error; other exceptions pass through.
 */
using Engine;
using Engine.MonoGame;

namespace App;

internal static class Program
{
    private const int UsageExitCode = 2;
    private const int FailureExitCode = 1;

    private static int Main(string[] args)
    {
        // Marked before parsing, so that the time spent on the options isn't counted as runtime
        // start.
        StartUpTimeline.Mark("runtime start to Main");
        return Run(args, GameScenes.Register);
    }

    /// <summary>
    /// Runs the command line with the scenes <paramref name="registerScenes"/> puts in the catalogue (the first is where it
    /// starts), each scenario scene opening as the rule it is handed says.
    /// </summary>
    internal static int Run(string[] args, Action<SceneCatalogue, Func<string, ScenarioStart>> registerScenes)
    {
        // The try spans the game run as well, because GameRun throws UsageException for an unknown
        // scene or language, which can be judged only once the host exists.
        try
        {
            var options = AppOptionsParser.Parse(args);
            if (options.ShowHelp)
            {
                Console.Write(AppOptionsParser.HelpText());
                return 0;
            }

            if (options.CheckContent)
            {
                return ContentChecker.RunAndPrint(Console.Out);
            }

            if (options.ListValues)
            {
                foreach (var line in AuthoringValues.Lines())
                {
                    Console.WriteLine(line);
                }

                return 0;
            }

            if (options.NewCase is { } newCase)
            {
                return NewCaseCommand.Run(newCase, Console.Out);
            }

            return options.Walkthrough is { } walkthrough
                ? WalkthroughRunner.Run(walkthrough, options.DataDir, options.Language, Console.Out, options.AnalyticsLog, options.PlayedWith)
                : GameRun.Start(options, registerScenes);
        }
        catch (UsageException usage)
        {
            return UsageError(usage.Message);
        }
        catch (WindowUnavailableException failure)
        {
            Console.Error.WriteLine($"SaltwickBay: {failure.Message}");
            return FailureExitCode;
        }
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"SaltwickBay: {message}");
        Console.Error.WriteLine("Run with --help to see the options.");
        return UsageExitCode;
    }
}
