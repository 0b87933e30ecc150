namespace Engine.Audio;

/// <summary>
/// The host's sound output: the silent device until the backend installs a real one. At the start of every
/// frame the device is told the real time that passed, so positions move on in step with the clock.
/// </summary>
public sealed class AudioSystem : IEngineSubsystem
{
    /// <summary>The running host's audio system, or null when no host runs.</summary>
    public static AudioSystem? Current => EngineHost.Current?.GetSubsystem<AudioSystem>();

    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    public void Attach(EngineHost engineHost)
    {
        ArgumentNullException.ThrowIfNull(engineHost);
        engineHost.AddFrameHandler(FrameStage.BeginFrame, () => Device.Update(engineHost.Time.UnscaledDelta));
        engineHost.Stopping += () => Device.Dispose();
    }

    /// <summary>Installs the device and disposes the one before; do it before anything plays, as voices stay on the device that made them.</summary>
    public void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (ReferenceEquals(device, Device))
        {
            return;
        }

        Device.Dispose();
        Device = device;
    }
}
