/*
 * Feeds WAV files built in memory, damaged byte arrays, an Ogg Vorbis fixture and the shipped
 * audio to the decoders and checks the sixteen-bit PCM that comes out. WAV bytes go straight to
 * WavDecoder, while whole clips pass through ClipDecoder, which hands back either a decoded sound
 * or a stream. ReadToEnd pulls samples from both through IPcmSource, and SampleAt picks one value
 * out of a decoded sound. Tests that use clips need the resources configured first, which creating
 * TestClips or TestHost sees to.
 */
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
        // One channel and four values give four frames, covering silence, both half levels and
        // full scale.
        var bytes = WavFile.Build(22050, 1, bits, format, 0f, 0.5f, -0.5f, 1f);

        var sound = WavDecoder.Decode(bytes);

        Assert.Equal((22050, 1, 4L), (sound.Frequency, sound.Channels, sound.Frames));
        int[] expected = [0, 16384, -16384, 32767];
        for (int i = 0; i < expected.Length; i++)
        {
            // The margin of 300 allows for the coarse 8-bit case, where one step is worth 256.
            // There 1.0 is stored as 255, which is 127 steps above the midpoint of 128, or 32512,
            // and so 255 short of 32767.
            Assert.InRange(SampleAt(sound, i), expected[i] - 300, expected[i] + 300);
        }
    }

    [Fact]
    public void ChannelsPastTheSecondAreDropped()
    {
        // Six values over three channels make two frames. The 0.9 in third place must vanish
        // without shifting the samples that follow it.
        var bytes = WavFile.Build(48000, 3, 16, WavFile.Pcm, 0.25f, -0.25f, 0.9f, 0.5f, -0.5f, 0.9f);

        var sound = WavDecoder.Decode(bytes);

        Assert.Equal((2, 2L), (sound.Channels, sound.Frames));
        // The values are exact because 16-bit input needs no rescaling: 0.25 * 32767 is 8191.75
        // and is written as 8192.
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
        // Format 2 is neither of the two codes WavFile names, Pcm (1) and Float (3), so the
        // refusal comes from the format and not from the sample data.
        var bytes = WavFile.Build(22050, 1, 16, 2, 0f);

        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(bytes));
    }

    [Fact]
    public void OggVorbisStreamsItsRateChannelsAndLengthAndReadsTheSameAgainFromTheStart()
    {
        using var clips = new TestClips();
        var clip = clips.Ogg();
        using var stream = (OggStream)ClipDecoder.Open(clip)!;

        var whole = ReadToEnd(stream, from: 0);

        Assert.Equal((22050, 2), (stream.Frequency, stream.Channels));
        // A quarter of a second at 22050 Hz is about 5512 frames.
        Assert.InRange(stream.Frames, 5500, 5520);
        Assert.Equal(stream.Frames * stream.Channels * PcmSound.BytesPerSample, whole.Length);
        // A peak above 8000 proves that the tone was decoded, since silence of the right length
        // would pass the other checks.
        Assert.Contains(Enumerable.Range(0, whole.Length / 2), i => Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(whole.AsSpan(i * 2))) > 8000);
        // A stereo frame takes 4 bytes, two channels of two bytes each.
        Assert.Equal(stream.Frames - 3000, ReadToEnd(stream, from: 3000).Length / 4);
        // The stream has been read to its end twice by now, so this also checks that it can go
        // back.
        Assert.Equal(whole, ReadToEnd(stream, from: 0));
        // Reading at the end yields an empty chunk, the signal on which ReadToEnd stops.
        Assert.Equal(0, stream.Read(stream.Frames, 100).Count);
    }

    [Fact]
    public void EveryShippedClipPlaysToTheLengthAndRateItsHeaderGives()
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        var paths = Resources.List("audio/sfx", "*.wav").Concat(Resources.List("audio/music", "*.ogg")).ToList();
        // Without this check an empty listing would let the loop pass with nothing tested.
        Assert.NotEmpty(paths);

        foreach (string path in paths)
        {
            var clip = Resources.LoadAudioClip(path)!;
            using var sound = ClipDecoder.Open(clip);

            Assert.True(sound is not null, $"{path} did not decode");
            // Frames are counted from the bytes really read, so a wrong length in the sound's own
            // Frames can't hide.
            long frames = ReadToEnd(sound, from: 0).Length / sound.BytesPerFrame;
            Assert.Equal((clip.Frequency, Math.Min(clip.Channels, 2), clip.Samples, clip.Samples), (sound.Frequency, sound.Channels, sound.Frames, frames));
        }
    }

    [Fact]
    public void OnlyShortEffectsKeepTheirDecodedSamples()
    {
        using var clips = new TestClips();
        var effect = clips.Clip("effect", 8000, 800);
        var music = clips.Ogg();

        using var first = ClipDecoder.Open(effect);
        using var stream = ClipDecoder.Open(music);

        // The decoded effect is kept in the clip's BackendHandle and handed out again. The Ogg
        // clip keeps nothing there, as its stream holds a reading position of its own.
        Assert.Same(first, ClipDecoder.Open(effect));
        Assert.Same(first, effect.BackendHandle);
        Assert.Null(music.BackendHandle);
    }

    private static byte[] ReadToEnd(IPcmSource source, long from)
    {
        var all = new List<byte>();
        // The position moves on by the frames received, not the 1000 asked for, so short chunks
        // leave no gaps. The source must return whole frames, because the division drops any
        // remainder.
        for (long frame = from; ; )
        {
            var chunk = source.Read(frame, 1000);
            if (chunk.Count == 0)
            {
                return all.ToArray();
            }

            all.AddRange(chunk);
            frame += chunk.Count / source.BytesPerFrame;
        }
    }

    private static short SampleAt(PcmSound sound, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(sound.Data.AsSpan(index * PcmSound.BytesPerSample));
}
