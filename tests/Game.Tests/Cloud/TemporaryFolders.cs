namespace Game.Tests.Cloud;

public static class TemporaryFolders
{
    /// <summary>Deletes the folder, waiting out the native library's last writes on its own threads.</summary>
    public static void Delete(string folder)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }

                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }
}
