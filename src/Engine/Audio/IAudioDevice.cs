namespace Engine.Audio;

/// <summary>The sound output the backend supplies: it makes voices and keeps them fed once per frame. Main thread only.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the silent device, which plays nothing but keeps time.</summary>
    bool IsAudible { get; }

    /// <summary>A stopped voice for the clip at sample 0.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called at the start of every frame with the real seconds since the previous one.</summary>
    void Update(double realSeconds);
}
