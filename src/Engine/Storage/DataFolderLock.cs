namespace Engine;

/// <summary>
/// The exclusive hold one game has on its data folder: a lock file beside the preference file, held open
/// with no sharing (an advisory lock the system drops when the process dies, even by SIGKILL).
/// </summary>
internal sealed class DataFolderLock : IDisposable
{

    private FileStream? handle;

    private DataFolderLock(FileStream handle)
    {
        this.handle = handle;
    }

    /// <summary>Takes the lock for <paramref name="preferenceFile"/>; null with the problem when it cannot be taken.</summary>
    public static DataFolderLock? TryAcquire(string preferenceFile, out PreferenceSaveProblem? problem)
    {
        var lockPath = preferenceFile + ".lock";
        problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(preferenceFile)!);
            return new DataFolderLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            problem = new PreferenceSaveProblem(PreferenceSaveProblemKind.AnotherCopyRunning, lockPath, $"'{lockPath}' is held by another copy of the game");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var folder = Path.GetDirectoryName(preferenceFile)!;
            problem = new PreferenceSaveProblem(PreferenceSaveProblemKind.FolderNotWritable, folder, $"'{folder}' cannot be written ({exception.Message})");
        }

        return null;
    }

    // The file is locked by someone else: ERROR_SHARING_VIOLATION on Windows, EWOULDBLOCK from the lock on Linux and macOS.
    private static bool IsHeldElsewhere(IOException exception) =>
        (exception.HResult & 0xFFFF) is 32 || (!OperatingSystem.IsWindows() && exception.HResult == (OperatingSystem.IsMacOS() ? 35 : 11));

    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }
}
