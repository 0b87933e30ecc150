namespace Engine.Audio;

/// <summary>Where a voice is in its playback.</summary>
public enum AudioVoiceState
{
    Stopped,
    Playing,
    Paused,
}
