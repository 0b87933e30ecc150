namespace Engine.MonoGame;

/// <summary>
/// Opens a clip's samples for a voice: Ogg Vorbis (music) is decoded as it plays, one stream per voice; a WAV
/// (short effects) is decoded once and its PCM kept in the clip's backend handle for every voice.
/// </summary>
internal static class ClipDecoder
{
    /// <summary>The clip's samples for one voice, or null with an error line when its bytes cannot be decoded.</summary>
    public static IPcmSource? Open(AudioClip clip)
    {
        if (clip.BackendHandle is PcmSound decoded)
        {
            return decoded;
        }

        try
        {
            if (clip.Format == AudioFormat.Ogg)
            {
                return new OggStream(clip);
            }

            var sound = WavDecoder.Decode(clip.EncodedBytes);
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
