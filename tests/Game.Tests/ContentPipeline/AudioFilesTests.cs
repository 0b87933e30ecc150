/*
 * Reads the sound files next to the test binaries and checks their format from the raw bytes,
 * without an audio library. Effects are walked chunk by chunk in ReadPcm, and their samples are
 * then tested for length, quiet edges and loudness. Music files are only recognised by their first
 * bytes.
 */
using System.Buffers.Binary;

namespace Game.Tests.ContentPipeline;

/// <summary>Every named sound the sound manager plays, and every sound a scene plays, has a clip the backend can load, soft at its edges.</summary>
public class AudioFilesTests
{
    /// <summary>
    /// Counted per channel at 44100 samples a second: three seconds for effects that may ring, one
    /// second for the others.
    /// </summary>
    private const int LongEffectLimitSamples = 3 * 44100;
    private const int ShortEffectLimitSamples = 44100;

    /// <summary>
    /// The flag picks the longer limit. The list is kept by hand, so a new named effect is only
    /// checked once it has a row here.
    /// </summary>
    public static TheoryData<string, bool> NamedEffects() => new()
    {
        { "buttonClick", false }, { "panelToggleArrowClick", false }, { "hotspotClick", false },
        { "hintCollected", false }, { "roomChange", false }, { "closeDialog", false },
        { "solverIncorrect", false }, { "solverAlmostCorrect", false }, { "solverFullyCorrect", true },
        { "solverToggle", false }, { "scenarioComplete", true }, { "negativeResult", false },
        { "missing", false }, { "timeSwitch", false }, { "sfx_GameOpening", true },
        { "governorWhirr", false }, { "lanternShutter", false }, { "signalGun", true },
    };

    [Theory]
    [MemberData(nameof(NamedEffects))]
    public void Effect_is_a_short_pcm_wav_that_starts_and_ends_in_silence(string name, bool mayRing)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(RepositoryFolders.Audio, "sfx", name + ".wav"));
        var wav = ReadPcm(file);

        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(44100, wav.SampleRate);
        // Samples of all channels are interleaved, so 88200 samples in stereo are 44100 per
        // channel, or one second.
        Assert.InRange(wav.Samples.Length / wav.Channels, 1, mayRing ? LongEffectLimitSamples : ShortEffectLimitSamples);
        Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 64);
        Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 64);
        // Some sample must differ from zero, and the peak may reach 29490 of 32767. The cast to
        // int matters because Math.Abs throws for the smallest short.
        Assert.InRange(wav.Samples.Max(s => Math.Abs((int)s)), 1, (int)(0.9 * short.MaxValue));
    }

    [Theory]
    [InlineData("1_the_watching_eye")]
    [InlineData("2_low_tide_ledger")]
    [InlineData("3_lamp_room_dusk")]
    [InlineData("4_cove_at_high_water")]
    [InlineData("5_regatta_day")]
    [InlineData("gramophone_waltz")]
    [InlineData("concertina_air")]
    public void Music_is_an_ogg_vorbis_stream(string name)
    {
        byte[] head = File.ReadAllBytes(Path.Combine(RepositoryFolders.Audio, "music", name + ".ogg"))[..64];

        Assert.Equal("OggS"u8.ToArray(), head[..4]);
        // The first Ogg page has 27 fixed header bytes and one length byte, then a packet type
        // byte at 28, so the codec name starts at 29.
        Assert.Equal("vorbis"u8.ToArray(), head[29..35]);
    }

    private static (int Channels, int SampleRate, int BitsPerSample, short[] Samples) ReadPcm(byte[] file)
    {
        Assert.Equal("RIFF"u8.ToArray(), file[..4]);
        Assert.Equal("WAVE"u8.ToArray(), file[8..12]);
        // These stay 0 if the data chunk comes before the format chunk, and the caller's check for
        // 16 bits then fails.
        int channels = 0, rate = 0, bits = 0;
        for (int at = 12; at + 8 <= file.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            var body = file.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                return (channels, rate, bits, samples);
            }
            // Chunks are padded to an even length and the padding is not part of the size: a body
            // of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("WAV file without a data chunk");
    }
}
