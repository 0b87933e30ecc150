namespace NativeSdk;

/// <summary>The stand-in's own log, like a device log: one file in the device folder, written from any thread.</summary>
internal sealed class NativeLog(string path)
{
    private readonly Lock gate = new();

    public string Path { get; } = path;

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                File.AppendAllText(Path, DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + line + "\n");
            }
            catch (IOException)
            {
                // A device log that cannot be written loses the line, never the answer.
            }
        }
    }
}
