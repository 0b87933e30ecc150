/*
 * Turns an Ogg Vorbis file held in memory into one PcmSound by pulling float samples from the
 * reader until it returns none.
 */
using NVorbis;

namespace Engine.MonoGame;

/// <summary>Decodes a whole Ogg Vorbis file to PCM.</summary>
internal static class OggDecoder
{
    public static PcmSound Decode(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        // The stream's stated length fixes the buffer: samples past it are dropped, and a
        // shortfall is trimmed by Finish.
        var writer = new PcmWriter(reader.SampleRate, reader.Channels, Math.Max(0, reader.TotalSamples));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            writer.AddInterleaved(buffer.AsSpan(0, read));
        }

        return writer.Finish();
    }
}
