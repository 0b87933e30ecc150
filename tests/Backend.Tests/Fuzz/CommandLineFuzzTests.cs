using App;
using Fuzzing;

namespace Backend.Tests.Fuzz;

/// <summary>The command line refuses any arguments with a usage error, never another exception.</summary>
[Trait("Category", "Fuzz")]
public sealed class CommandLineFuzzTests
{
    [Fact]
    public void Command_line()
    {
        // One argument per line, as the shell hands them over.
        var seeds = FuzzRun.Texts(
            "--scene\nMainMenu\n--screenshot\nmenu.png\n--frames\n60",
            "--scene=chapter_01_scenario_01\n--bench-frames\n600\n--windowed",
            "--walkthrough\nall\n--data-dir\n/tmp/run",
            "--check-content",
            "--lang\nja\n--fullscreen\n--help");
        FuzzRun.Run("command-line", seeds, input =>
        {
            try
            {
                AppOptionsParser.Parse(FuzzRun.Text(input).Split('\n'));
            }
            catch (UsageException)
            {
            }
        });
    }
}
