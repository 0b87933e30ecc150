using Engine.Audio;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Engine.MonoGame;

/// <summary>
/// The real sound device (OpenAL through MonoGame). Clips it cannot play (undecodable, or a rate the device
/// refuses) get silent voices that still keep time. Open it with <see cref="Open"/>, which falls back to silence.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private const int MinimumFrequency = 8000;
    private const int MaximumFrequency = 48000;

    private readonly List<StreamingVoice> voices = new();
    private readonly SilentAudioDevice unplayable = new();

    private MonoGameAudioDevice()
    {
    }

    public bool IsAudible => true;

    /// <summary>
    /// The sound device, or the silent device with one warning line when there is no sound hardware or driver.
    /// </summary>
    public static IAudioDevice Open()
    {
        AlsaErrorLines.RouteToLog();
        try
        {
            // Making one voice starts OpenAL; without hardware this is where it fails.
            new DynamicSoundEffectInstance(MaximumFrequency, AudioChannels.Stereo).Dispose();
            return new MonoGameAudioDevice();
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Warning("No sound device: the game runs silent");
            Log.Debug($"The sound device did not open: {exception.GetType().Name}: {exception.Message}");
            return new SilentAudioDevice();
        }
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var sound = ClipDecoder.Open(clip);
        if (sound is null)
        {
            return unplayable.CreateVoice(clip);
        }

        if (sound.Frequency is < MinimumFrequency or > MaximumFrequency)
        {
            Log.Error($"Audio clip '{clip.Path}': a rate of {sound.Frequency} Hz cannot be played (8000 to 48000 Hz); it stays silent");
            sound.Dispose();
            return unplayable.CreateVoice(clip);
        }

        var voice = new StreamingVoice(clip, sound, released => voices.Remove(released));
        voices.Add(voice);
        return voice;
    }

    /// <summary>Feeds every playing voice; silent voices move on by <paramref name="realSeconds"/>.</summary>
    public void Update(double realSeconds)
    {
        FrameworkDispatcher.Update();
        // By index, without a copy a frame: pumping a voice never adds or removes one.
        for (int i = 0; i < voices.Count; i++)
        {
            voices[i].Pump();
        }

        unplayable.Update(realSeconds);
    }

    public void Dispose()
    {
        foreach (var voice in voices.ToArray())
        {
            voice.Dispose();
        }

        unplayable.Dispose();
    }
}
