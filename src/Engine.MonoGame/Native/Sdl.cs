using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>The few SDL window calls MonoGame does not expose, made on the SDL library MonoGame ships.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";

    static Sdl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    /// <summary>Keeps the player from shrinking the window below the given client size.</summary>
    public static void SetWindowMinimumSize(IntPtr window, int width, int height)
    {
        if (window != IntPtr.Zero)
        {
            SDL_SetWindowMinimumSize(window, width, height);
        }
    }

    /// <summary>An SDL event watch: called with every event as SDL queues it; the result is ignored.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    /// <summary>
    /// Watches every event from now on; the caller keeps the delegate alive until <see cref="DeleteEventWatch"/>.
    /// When SDL cannot be reached, logs "<paramref name="watcher"/>: SDL cannot be reached (...); <paramref name="loss"/>".
    /// </summary>
    public static bool AddEventWatch(EventFilter filter, string watcher, string loss)
    {
        try
        {
            SDL_AddEventWatch(filter, IntPtr.Zero);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"{watcher}: SDL cannot be reached ({exception.Message}); {loss}");
            return false;
        }
    }

    /// <summary>The clipboard's text, or empty when it holds none or SDL cannot be reached.</summary>
    public static string ClipboardText()
    {
        try
        {
            var text = SDL_GetClipboardText();
            if (text == IntPtr.Zero)
            {
                return string.Empty;
            }

            string read = Marshal.PtrToStringUTF8(text) ?? string.Empty;
            SDL_free(text);
            return read;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return string.Empty;
        }
    }

    public static void DeleteEventWatch(EventFilter filter) => SDL_DelEventWatch(filter, IntPtr.Zero);

    /// <summary>How many touch devices the window system knows of now (0 when SDL cannot tell).</summary>
    public static int TouchDeviceCount()
    {
        try
        {
            return Math.Max(0, SDL_GetNumTouchDevices());
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>The refresh rate in hertz of the display the window is on; 0 when SDL cannot tell.</summary>
    public static int DisplayRefreshRate(IntPtr window)
    {
        try
        {
            return window != IntPtr.Zero && SDL_GetWindowDisplayMode(window, out var mode) == 0 ? Math.Max(0, mode.RefreshRate) : 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>The name of the video driver SDL runs on ("x11", "wayland", "offscreen", ...).</summary>
    public static string CurrentVideoDriver() => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) ?? "none";

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetCurrentVideoDriver();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetWindowDisplayMode(IntPtr window, out DisplayMode mode);

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetNumTouchDevices();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetClipboardText();

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_free(IntPtr memory);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_SetWindowMinimumSize(IntPtr window, int minWidth, int minHeight);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
        {
            return IntPtr.Zero;
        }

        string fileName = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return NativeLibrary.TryLoad(fileName, assembly, searchPath, out var handle) ? handle : IntPtr.Zero;
    }
}
