/*
 * Plays clips through voices of the OpenAL device and follows their state and position against the
 * clock. The constructor selects the null driver and then opens the device, an order that must
 * stay, since the driver is chosen when the device opens. Voices move on as the test thread calls
 * device.Update, which PumpUntil does about every ten milliseconds until a condition holds or time
 * runs out. The last test calls Update itself, because a silent voice runs on the time it is
 * given.
 */
using System.Diagnostics;
using Engine.Audio;
using Engine.MonoGame;

namespace Backend.Tests.Audio;

/// <summary>Voices on the real OpenAL device, run on its null driver: it consumes samples in real time without a sound card.</summary>
[Collection(RealTimeCollection.Name)]
public sealed class StreamingVoiceTests : IDisposable
{
    private const int Rate = 8000;
    private readonly TestClips clips = new();
    private readonly IAudioDevice device;

    public StreamingVoiceTests()
    {
        NullAudioDriver.Use();
        device = MonoGameAudioDevice.Open();
        // Fails at once when no audible device opened, since the tests would otherwise say nothing
        // about OpenAL.
        Assert.True(device.IsAudible, "OpenAL's null driver did not open.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipPlaysThroughInRealTimeAndStopsAtItsEnd(bool ogg)
    {
        // 2400 frames at 8000 Hz last 0.3 seconds.
        var clip = ogg ? clips.Ogg() : clips.Clip("short", Rate, Rate * 3 / 10);
        using var voice = device.CreateVoice(clip);
        voice.Play();
        var positions = new List<long>();
        var clock = Stopwatch.StartNew();

        // The position is noted before the state is checked, so the last entry may already be the
        // 0 of a stopped voice. The order check below therefore leaves zeros out.
        Assert.True(PumpUntil(() => { positions.Add(voice.PositionSamples); return voice.State == AudioVoiceState.Stopped; }, 3));
        // The lower bound is loose, 0.18 s for the 0.3 s clip, but still catches a voice that
        // swallows its samples at once.
        Assert.True(clock.Elapsed.TotalSeconds >= clip.LengthSeconds * 0.6, $"A {clip.LengthSeconds:F2} s clip ended after {clock.Elapsed.TotalSeconds:F2} s.");
        Assert.Contains(positions, position => position > clip.Samples / 2);
        Assert.Equal(positions.Where(p => p > 0).Order(), positions.Where(p => p > 0));
        Assert.Equal(0, voice.PositionSamples);
    }

    [Fact]
    public void ASeekBeforePlayStartsThereAndPauseHoldsThePosition()
    {
        using var voice = device.CreateVoice(clips.Clip("long", Rate, Rate * 4));
        voice.Seek(Rate * 2);
        voice.Play();
        // The 400 frames of slack are 50 ms at 8000 Hz.
        Assert.InRange(voice.PositionSamples, Rate * 2, (Rate * 2) + 400);

        PumpUntil(() => voice.PositionSamples > (Rate * 2) + 400, 2);
        voice.Pause();
        long paused = voice.PositionSamples;
        // The condition never holds, so this pumps for the full 0.2 s, in which a running voice
        // would gain about 1600 frames.
        PumpUntil(() => false, 0.2);

        Assert.Equal((AudioVoiceState.Paused, paused), (voice.State, voice.PositionSamples));
        voice.Stop();
        Assert.Equal(0, voice.PositionSamples);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoopingClipPlaysThroughItsEndAndStartsAgain(bool ogg)
    {
        var clip = ogg ? clips.Ogg() : clips.Clip("loop", Rate, Rate * 3 / 10);
        using var voice = device.CreateVoice(clip);
        voice.Loop = true;
        voice.Play();
        var positions = new List<long>();

        // Runs for three clip lengths and ends early only if the voice leaves the Playing state,
        // which the next check would report.
        PumpUntil(() => { positions.Add(voice.PositionSamples); return voice.State != AudioVoiceState.Playing; }, clip.LengthSeconds * 3);

        Assert.Equal(AudioVoiceState.Playing, voice.State);
        Assert.All(positions, position => Assert.InRange(position, 0, clip.Samples - 1));
        Assert.Contains(positions, position => position > clip.Samples / 2);
        // A position lower than the one before it shows that the voice went round.
        Assert.Contains(Enumerable.Range(1, positions.Count - 1), i => positions[i] < positions[i - 1]);
    }

    [Fact]
    public void AClipThatCannotBeDecodedGetsASilentVoiceThatKeepsTime()
    {
        var broken = clips.Clip("broken", Rate, Rate);
        // Keeps the 12 bytes of the RIFF WAVE header and wipes the chunks behind it. This is done
        // after loading, so the clip itself exists and only the decoding fails.
        Array.Clear(broken.EncodedBytes, 12, broken.EncodedBytes.Length - 12);

        using var log = Engine.Log.Capture();
        using var voice = device.CreateVoice(broken);
        voice.Play();
        // Half a second is handed over in one call, without waiting, so the position of 4000
        // frames follows the time passed in and not the clock.
        device.Update(0.5);

        Assert.True(log.Contains(Engine.LogLevel.Error, "cannot be decoded"));
        Assert.Equal(Rate / 2, voice.PositionSamples);
    }

    public void Dispose()
    {
        device.Dispose();
        clips.Dispose();
    }

    /// <summary>
    /// Updates the device before each check and returns false on a timeout. Callers that expect the
    /// condition to hold must check the result.
    /// </summary>
    private bool PumpUntil(Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            device.Update(0.01);
            if (done())
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }
}
