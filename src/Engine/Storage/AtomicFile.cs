namespace Engine;

/// <summary>
/// Replaces a file's content so that it holds either the old or the new content, never a part:
/// the content goes to "&lt;file&gt;.tmp", which is flushed to the disk and then renamed over the file.
/// </summary>
internal static class AtomicFile
{
    /// <summary>
    /// Writes the file. When anything fails the file keeps its old content, the temporary file is
    /// removed and the exception propagates.
    /// </summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var temporaryPath = path + ".tmp";
        var createdTemporary = false;
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                createdTemporary = true;
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            if (createdTemporary)
            {
                DeleteQuietly(temporaryPath);
            }

            throw;
        }
    }

    // The write's own failure is the one to report; a temporary file left behind is overwritten next time.
    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
