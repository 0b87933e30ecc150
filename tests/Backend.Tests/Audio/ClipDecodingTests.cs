using System.Buffers.Binary;
using Engine;
using Engine.MonoGame;

namespace Backend.Tests.Audio;

public class ClipDecodingTests
{
    [Theory]
    [InlineData(8, WavFile.Pcm)]
    [InlineData(16, WavFile.Pcm)]
    [InlineData(24, WavFile.Pcm)]
    [InlineData(32, WavFile.Pcm)]
    [InlineData(32, WavFile.Float)]
    public void WavSamplesOfEveryDepthBecomeSixteenBitPcm(int bits, ushort format)
    {
        var bytes = WavFile.Build(22050, 1, bits, format, 0f, 0.5f, -0.5f, 1f);

        var sound = WavDecoder.Decode(bytes);

        Assert.Equal((22050, 1, 4L), (sound.Frequency, sound.Channels, sound.Frames));
        int[] expected = [0, 16384, -16384, 32767];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(SampleAt(sound, i), expected[i] - 300, expected[i] + 300);
        }
    }

    [Fact]
    public void ChannelsPastTheSecondAreDropped()
    {
        var bytes = WavFile.Build(48000, 3, 16, WavFile.Pcm, 0.25f, -0.25f, 0.9f, 0.5f, -0.5f, 0.9f);

        var sound = WavDecoder.Decode(bytes);

        Assert.Equal((2, 2L), (sound.Channels, sound.Frames));
        Assert.Equal([8192, -8192, 16384, -16384], Enumerable.Range(0, 4).Select(i => (int)SampleAt(sound, i)));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "not a RIFF WAVE file")]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' }, "no data chunk")]
    public void BrokenWavFilesAreRefusedWithTheReason(byte[] bytes, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(bytes));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void UnsupportedSampleFormatsAreRefused()
    {
        var bytes = WavFile.Build(22050, 1, 16, 2, 0f);

        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(bytes));
    }

    [Fact]
    public void OggVorbisDecodesToItsRateChannelsAndLength()
    {
        var sound = OggDecoder.Decode(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone-stereo.ogg")));

        Assert.Equal((22050, 2), (sound.Frequency, sound.Channels));
        Assert.InRange(sound.Frames, 5500, 5520);
        Assert.Contains(Enumerable.Range(0, (int)sound.Frames * 2), i => Math.Abs(SampleAt(sound, i)) > 8000);
    }

    [Fact]
    public void EveryShippedClipDecodesToTheLengthAndRateItsHeaderGives()
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        var paths = Resources.List("audio/sfx", "*.wav").Concat(Resources.List("audio/music", "*.ogg")).ToList();
        Assert.NotEmpty(paths);

        foreach (string path in paths)
        {
            var clip = Resources.LoadAudioClip(path)!;
            var sound = ClipDecoder.Decode(clip);

            Assert.True(sound is not null, $"{path} did not decode");
            Assert.Equal((clip.Frequency, Math.Min(clip.Channels, 2), clip.Samples), (sound.Frequency, sound.Channels, sound.Frames));
        }
    }

    private static short SampleAt(PcmSound sound, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(sound.Data.AsSpan(index * PcmSound.BytesPerSample));
}
