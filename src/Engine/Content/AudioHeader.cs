namespace Engine;

/// <summary>What an audio file's header tells without decoding: encoding, rate, channels and length in sample frames.</summary>
internal readonly record struct AudioHeader(AudioFormat Format, int Frequency, int Channels, long Samples)
{
    /// <summary>Reads the header of a WAV or Ogg Vorbis file, told apart by their first bytes.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out AudioHeader header, out string problem)
    {
        if (bytes.StartsWith("RIFF"u8))
        {
            return WavHeader.TryRead(bytes, out header, out problem);
        }

        if (bytes.StartsWith("OggS"u8))
        {
            return OggVorbisHeader.TryRead(bytes, out header, out problem);
        }

        header = default;
        problem = "neither a WAV nor an Ogg file";
        return false;
    }
}
