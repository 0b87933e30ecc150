/*
 * Sends one line of each of three levels through the static Log and compares what reaches the
 * console, the log file and a capture. Console streams and Log settings belong to the whole
 * process, so the test saves them, swaps them and puts them back in a finally block.
 */
using Engine;

namespace Engine.Tests.Logging;

/// <summary>Developer lines stay off the console but reach the log file and captures; the other levels reach all three.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class LogLevelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("log-levels-").FullName;

    [Fact]
    public void DebugLinesGoToTheFileAndCapturesButNotToTheConsole()
    {
        var (console, consoleOut, consoleError, writeToConsole) = (new StringWriter(), Console.Out, Console.Error, Log.WriteToConsole);
        string path = Path.Combine(folder, "game.log");
        Console.SetOut(console);
        Console.SetError(console);
        Log.WriteToConsole = true;
        Log.OpenFile(path);
        try
        {
            using var capture = Log.Capture();
            Log.Debug("loaded 3 tables");
            Log.Info("Scene loaded: MainMenu");
            Log.Warning("No sound device: the game runs silent");

            // Output and error share one writer, so this exact list also proves that the debug
            // line reached neither.
            Assert.Equal(["[info] Scene loaded: MainMenu", "[warn] No sound device: the game runs silent"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal(["loaded 3 tables"], capture.Messages(LogLevel.Debug));
        }
        finally
        {
            Log.CloseFile();
            Log.WriteToConsole = writeToConsole;
            Console.SetOut(consoleOut);
            Console.SetError(consoleError);
        }

        // Read only after the file has been closed. Comparing the end alone leaves room for
        // whatever precedes the level.
        Assert.EndsWith("[debug] loaded 3 tables", File.ReadAllLines(path)[0]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
