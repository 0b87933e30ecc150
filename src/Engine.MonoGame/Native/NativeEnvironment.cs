using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Sets environment variables that native libraries (SDL, OpenAL) read: on Unix .NET keeps its own copy of the
/// environment, so the C library's copy is set too.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows())
        {
            _ = setenv(name, value, 1);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
