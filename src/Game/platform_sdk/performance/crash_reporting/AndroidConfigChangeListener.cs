using Engine;

namespace Quorvex.Games.Performance.CrashReporting;

/// <summary>The game's <c>ConfigChangeListener</c>: raises each new config, on the native thread.</summary>
public sealed class AndroidConfigChangeListener() : NativeProxy("com.quorvex.games.performance.crashreporting.ConfigChangeListener")
{
    public event Action<CrashReporter.Config>? OnConfigChanged;

    public void onConfigChanged(object? config)
    {
        if (config is NativeObject native)
        {
            OnConfigChanged?.Invoke(AndroidCrashReporter.ConvertConfig(native));
        }
    }
}
