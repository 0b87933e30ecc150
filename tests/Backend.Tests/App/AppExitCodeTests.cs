/*
 * Starts the game as a separate process through AppProcess and judges it from outside, by its exit
 * code and its printed output. Most runs get a temporary data folder of their own, since xUnit
 * makes a new instance of the class for each test case and Dispose deletes the folder afterwards.
 * Each run is waited for with a time limit before its output is checked.
 */
using Backend.Tests.Window;

namespace Backend.Tests.App;

/// <summary>The game's executable refuses unusable command lines with a message and exit code 2, before any window opens.</summary>
public sealed class AppExitCodeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("app-exit-").FullName;

    /// <summary>
    /// Each row holds the exit code, a piece of the expected message and then the arguments. The
    /// message is looked for as a substring, so a row may give only its telling part.
    /// </summary>
    [Theory]
    [InlineData(2, "unknown option '--bogus'", "--bogus")]
    [InlineData(2, "there is no scene 'Nowhere'; scenes: SplashScene, QuorvexSplashScene, MainMenu, ScenarioSelection", "--scene", "Nowhere")]
    [InlineData(2, "there is no scene 'WindowShowcase'", "--scene", "WindowShowcase")]
    [InlineData(2, "there is no language 'zz'", "--lang", "zz")]
    [InlineData(2, "Run with --help to see the options.", "--frames", "3")]
    [InlineData(2, "there is no walkthrough 'NoSuchScene'; walkthroughs: chapter_01_scenario_01", "--walkthrough", "NoSuchScene")]
    [InlineData(0, "Usage: SaltwickBay [options]", "--help")]
    public void ExitCodesAndMessages(int exitCode, string message, params string[] args)
    {
        // The data folder is added to every row, so that even a run that got further than expected
        // would work on the temporary folder.
        using var game = AppProcess.Start(display: "", [.. args, "--data-dir", folder]);

        Assert.Equal(exitCode, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains(message, game.Output);
    }

    // The main menu plays its music through the persistent sound manager: leaving the run stops its sources
    // before the audio device and the window go, so the last lines of the run hold no error.
    [Theory]
    [InlineData("--bench-frames", "20")]
    [InlineData("--screenshot", "menu.png")]
    public void A_run_of_the_main_menu_ends_without_an_error_line(params string[] run)
    {
        // Only the .png argument is turned into a path in the temporary folder, so the screenshot
        // is deleted with it; option names and numbers pass unchanged.
        string[] args = [.. run.Select(arg => arg.EndsWith(".png", StringComparison.Ordinal) ? Path.Combine(folder, arg) : arg)];
        using var game = AppProcess.Start(display: "", ["--scene", "MainMenu", .. args, "--data-dir", folder]);

        // True with the output as its message, rather than Equal, so a failing run shows what the
        // game printed.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, game.Output);
        Assert.Contains("Scene loaded: MainMenu", game.Output);
        Assert.DoesNotContain("[error]", game.Output);
    }

    [Fact]
    public void The_content_check_passes_on_the_shipped_content()
    {
        // No data folder is given here, because --check-content takes no other options.
        using var game = AppProcess.Start(display: "", ["--check-content"]);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("Content check: no problems.", game.Output);
    }

    [Fact]
    public void The_first_case_plays_from_the_main_menu_to_its_completion_by_its_walkthrough_on_the_given_data_folder()
    {
        using var game = AppProcess.Start(display: "", ["--walkthrough", "chapter_01_scenario_01", "--data-dir", folder]);

        // Plays a whole case, so it gets four minutes instead of the one minute of the other runs.
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(240)));
        Assert.Contains("place pid_cause <- hint_leaned", game.Output);
        Assert.Contains("chapter_01_scenario_01 recorded complete", game.Output);
        // The completion must also be on disk in the given folder, not just reported in the
        // output.
        Assert.Contains("_MainGame_01_scenariosCompleted", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public void A_data_folder_naming_a_file_is_refused_with_exit_code_2()
    {
        // The file lies inside the temporary folder, so Dispose removes it too.
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "not a folder");
        using var game = AppProcess.Start(display: "", ["--walkthrough", "chapter_01_scenario_01", "--data-dir", file]);

        Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"--data-dir names a file, not a folder: '{file}'", game.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
