namespace Engine.MonoGame;

/// <summary>Decodes a clip once and keeps the PCM in the clip's backend handle.</summary>
internal static class ClipDecoder
{
    /// <summary>The clip's PCM, or null with an error line when its bytes cannot be decoded.</summary>
    public static PcmSound? Decode(AudioClip clip)
    {
        if (clip.BackendHandle is PcmSound decoded)
        {
            return decoded;
        }

        try
        {
            var sound = clip.Format == AudioFormat.Ogg ? OggDecoder.Decode(clip.EncodedBytes) : WavDecoder.Decode(clip.EncodedBytes);
            clip.BackendHandle = sound;
            return sound;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error($"Audio clip '{clip.Path}' cannot be decoded: {exception.Message}");
            return null;
        }
    }
}
