/*
 * Checks how audio clips are loaded, using small sound files that MediaFiles builds in memory.
 * Each test writes its bytes below a temporary content root and loads them through Resources by
 * relative path. Good files must give the right format, rate, channels and length; broken ones
 * must give null and one logged error.
 */
namespace Engine.Tests;

public sealed class AudioClipTests : IDisposable
{
    private const ushort Pcm = 1;
    private const ushort Float = 3;
    private const ushort Extensible = 0xFFFE;

    /// <summary>
    /// Points the process-wide Resources at a temporary folder for one test; Dispose must run to
    /// bring the earlier root back.
    /// </summary>
    private readonly ContentRootFixture root = new();

    public void Dispose() => root.Dispose();

    /// <summary>
    /// The columns are case name, file bytes, rate, channels and sample frames per channel. In the
    /// odd chunk case the 7-byte body is followed by a pad byte, which the reader must skip to find
    /// the next chunk. In the last case the header promises 500 * 2 = 1000 data bytes, but 200 are
    /// cut off, so 800 / 2 = 400 frames remain.
    /// </summary>
    public static TheoryData<string, byte[], int, int, long> Wavs => new()
    {
        { "mono 16-bit", MediaFiles.Wav(Pcm, 1, 22050, 16, 11025), 22050, 1, 11025 },
        { "stereo 8-bit", MediaFiles.Wav(Pcm, 2, 8000, 8, 4000), 8000, 2, 4000 },
        { "stereo float", MediaFiles.Wav(Float, 2, 48000, 32, 96000), 48000, 2, 96000 },
        { "extensible 24-bit", MediaFiles.Wav(Extensible, 2, 44100, 24, 441), 44100, 2, 441 },
        { "odd chunk before data", MediaFiles.Wav(Pcm, 1, 44100, 16, 100, ("LIST", new byte[7]), ("fact", new byte[4])), 44100, 1, 100 },
        { "data size larger than the file", [.. MediaFiles.Wav(Pcm, 1, 1000, 16, 500)[..^200]], 1000, 1, 400 },
    };

    [Theory]
    [MemberData(nameof(Wavs))]
    public void A_WAV_gives_rate_channels_and_length_from_its_fmt_and_data_chunks(string name, byte[] bytes, int frequency, int channels, long samples)
    {
        root.Content.Write("audio/sound.wav", bytes);

        var clip = Resources.LoadAudioClip("audio/sound.wav");

        Assert.True(clip is not null, name);
        Assert.Equal((AudioFormat.Wav, frequency, channels, samples), (clip.Format, clip.Frequency, clip.Channels, clip.Samples));
        // The cast avoids whole-number division: 441 / 44100 must be 0.01 seconds, not 0.
        Assert.Equal((double)samples / frequency, clip.LengthSeconds, 9);
        Assert.Equal(("sound", "audio/sound.wav"), (clip.Name, clip.Path));
        Assert.Equal(bytes, clip.EncodedBytes);
    }

    [Fact]
    public void An_Ogg_Vorbis_file_gives_rate_and_channels_from_its_identification_header_and_length_from_the_last_granule()
    {
        // -1 marks a page on which no packet ends: it must not count as the length.
        root.Content.Write("audio/music/theme.ogg", MediaFiles.Ogg(2, 44100, 30000, -1, 88200));

        // The last page ends at granule 88200, which at 44100 a second makes 2 seconds.
        var clip = Resources.LoadAudioClip("audio/music/theme.ogg");

        Assert.NotNull(clip);
        Assert.Equal((AudioFormat.Ogg, 44100, 2, 88200L), (clip.Format, clip.Frequency, clip.Channels, clip.Samples));
        Assert.Equal(2.0, clip.LengthSeconds, 9);
        Assert.Same(clip, Resources.LoadAudioClip("audio/music/theme.ogg"));
    }

    [Fact]
    public void An_Ogg_length_ignores_a_truncated_last_page_and_the_pages_of_another_stream()
    {
        var otherStream = MediaFiles.OggPage(999_999, serial: 7, sequence: 5, new byte[10]);
        var complete = MediaFiles.Ogg(1, 22050, 11025);
        // This page has the serial of the real stream and the next sequence number, but only 100
        // of its 27 + 2 + 300 = 329 bytes. If it counted, the length would be 44100 instead of
        // 11025.
        var truncated = MediaFiles.OggPage(44100, 0x5A17, 3, new byte[300])[..100];
        root.Content.Write("audio/cut.ogg", [.. complete, .. otherStream, .. truncated]);

        var clip = Resources.LoadAudioClip("audio/cut.ogg");

        Assert.NotNull(clip);
        Assert.Equal((1, 22050, 11025L), (clip.Channels, clip.Frequency, clip.Samples));
    }

    /// <summary>
    /// The first column is a phrase the error must contain. The cut at 36 bytes keeps the 12-byte
    /// RIFF header and the 24-byte fmt chunk, so no data chunk follows; the cut at 40 ends inside
    /// the first Ogg page, which is 58 bytes long.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenSounds => new()
    {
        { "neither a WAV nor an Ogg file", "ID3 this is an mp3"u8.ToArray() },
        { "not a RIFF WAVE file", [.. "RIFF"u8.ToArray(), 0, 0, 0, 0, .. "AVI "u8.ToArray()] },
        { "fmt", [.. "RIFF"u8.ToArray(), 4, 0, 0, 0, .. "WAVE"u8.ToArray()] },
        { "data chunk is missing", MediaFiles.Wav(Pcm, 1, 8000, 16, 10)[..36] },
        { "encoding 2 is not supported", MediaFiles.Wav(2, 1, 8000, 4, 10) },
        { "no channels", MediaFiles.Wav(Pcm, 0, 8000, 16, 10) },
        { "first Ogg page", MediaFiles.Ogg(2, 44100, 100)[..40] },
        { "not Vorbis", MediaFiles.OggPage(0, 1, 0, [.. "OpusHead"u8.ToArray(), .. new byte[11]]) },
        { "no channels or rate", MediaFiles.OggPage(0, 1, 0, MediaFiles.VorbisIdentification(2, 0)) },
    };

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void A_sound_with_a_broken_or_unsupported_header_gives_null_and_an_error(string problem, byte[] bytes)
    {
        // Ogg bytes are stored under the .wav name too, so their errors show that the content
        // decides the format, not the extension.
        root.Content.Write("audio/broken.wav", bytes);
        using var log = Log.Capture();

        Assert.Null(Resources.LoadAudioClip("audio/broken.wav"));

        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("Resources: cannot load audio clip 'audio/broken.wav': ", error);
        Assert.Contains(problem, error);
    }
}
