using Engine.MonoGame;

namespace Backend.Tests.Audio;

/// <summary>
/// Points OpenAL at its null driver, which plays in real time without a sound card. It must happen before the
/// first sound device of the process opens, so every test class that may open one calls it first.
/// </summary>
internal static class NullAudioDriver
{
    public static void Use() => NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
}
