/*
 * Checks that trouble with the log file never reaches the code that logs: lines still arrive in a
 * capture when the file cannot be written or created. The open file belongs to the static Log, so
 * Dispose closes it before the folder goes.
 */
namespace Engine.Tests;

public sealed class LogFailureTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose()
    {
        Log.CloseFile();
        data.Dispose();
    }

    [Fact]
    public void A_log_file_on_a_full_disk_loses_lines_without_throwing()
    {
        using var log = Log.Capture();
        // On Linux each write to this device fails as if the disk were full.
        Log.OpenFile("/dev/full");

        Log.Error("one");
        Log.Exception(new InvalidOperationException("boom"), "Frame stage Draw");

        Assert.Equal(2, log.Messages(LogLevel.Error).Count);
    }

    [Fact]
    public void A_log_file_that_cannot_be_created_is_a_warning_and_lines_go_on()
    {
        // A plain file takes the name of the folder, so no log file can be created beneath it.
        data.Write("folder", "a file");
        using var log = Log.Capture();

        Log.OpenFile(data.PathOf("folder/game.log"));
        Log.Info("still logging");

        Assert.Contains("cannot write the log file", Assert.Single(log.Messages(LogLevel.Warning)));
        Assert.Contains("still logging", log.Messages(LogLevel.Information));
    }
}
