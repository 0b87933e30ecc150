/*
 * Write puts a 44-byte header before the samples, taking each size from the buffer length up front
 * so it never has to seek back. ToPcm converts each sample, left before right in stereo.
 */
namespace Synth;

/// <summary>Writes 16-bit PCM WAV files.</summary>
public static class WaveFile
{
    public static void Write(string path, AudioBuffer buffer, bool stereo)
    {
        int channels = stereo ? 2 : 1;
        int dataBytes = buffer.Length * channels * 2;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 more of header, then the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(AudioBuffer.SampleRate);
        writer.Write(AudioBuffer.SampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < buffer.Length; i++)
        {
            if (stereo)
            {
                writer.Write(ToPcm(buffer.Left[i]));
                writer.Write(ToPcm(buffer.Right[i]));
            }
            else
            {
                writer.Write(ToPcm((buffer.Left[i] + buffer.Right[i]) * 0.7071f));
            }
        }
    }

    /// <summary>
    /// Clamping comes first because a scaled value beyond the range of a short would not survive
    /// the cast.
    /// </summary>
    private static short ToPcm(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767);
}
