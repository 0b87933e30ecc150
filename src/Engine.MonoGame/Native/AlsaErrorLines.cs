using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// ALSA prints its own error lines to the console while OpenAL looks for a sound card; without one that is
/// a screenful of noise. This routes them into the log file at debug level instead.
/// </summary>
internal static class AlsaErrorLines
{
    // Kept alive for as long as ALSA may call it.
    private static AlsaErrorHandler? handler;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AlsaErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    /// <summary>Installs the handler once; does nothing where there is no ALSA library.</summary>
    public static void RouteToLog()
    {
        if (handler is not null || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            handler = OnError;
            _ = snd_lib_error_set_handler(handler);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"ALSA error lines stay on the console: {exception.Message}");
        }
    }

    // The format's arguments are variadic and not read: the template names the failure well enough for a developer.
    private static void OnError(IntPtr file, int line, IntPtr function, int error, IntPtr format) =>
        Log.Debug($"ALSA {Marshal.PtrToStringUTF8(file)}:{line} ({Marshal.PtrToStringUTF8(function)}) error {error}: {Marshal.PtrToStringUTF8(format)}");

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(AlsaErrorHandler handler);
}
