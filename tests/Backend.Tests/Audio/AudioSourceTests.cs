/*
 * Drives one AudioSource in a test host, frame by frame, and compares its position and state with
 * exact sample counts. The constructor puts a recording device into the audio system, loads a
 * scene with a single speaker and gives it a clip of 6000 samples. The device's Voices show what
 * the source asked of the output, such as volume and state. The expected numbers rest on each
 * stepped frame moving playback on by 100 samples.
 */
using Engine;
using Engine.Audio;

namespace Backend.Tests.Audio;

/// <summary>Audio sources on the silent device: positions follow the host's real time as they would with sound.</summary>
public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// At 6000 samples a second, 30 frames make 3000 samples, so positions come out as whole
    /// numbers and the clip lasts 60 frames.
    /// </summary>
    private const int Rate = 6000;
    private readonly TestClips clips = new();
    private readonly TestHost host;
    private readonly RecordingAudioDevice device = new();
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        host = new TestHost(new EngineOptions { LogFileName = null, ContentRoot = clips.Folder });
        // The device is set before the scene creates the source, so the voices the source opens
        // are recorded here.
        host.GetSubsystem<AudioSystem>().UseDevice(device);
        host.AddScene("Audio", scene => scene.CreateRoot("Speaker").AddComponent<AudioSource>());
        source = host.LoadScene("Audio").FindRoot("Speaker")!.GetComponent<AudioSource>()!;
        source.Clip = clips.Clip("one-second", Rate, Rate);
    }

    [Fact]
    public void APlayingClipMovesOnByRealTimeAndStopsAtItsEnd()
    {
        source.Play();
        host.StepFrames(30);

        Assert.True(source.IsPlaying);
        Assert.Equal(Rate / 2, source.TimeSamples);

        // 61 frames in all, one more than the clip lasts; a finished source reports position 0,
        // not the last sample.
        host.StepFrames(31);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void ALoopingClipStartsOverAfterItsLastSample()
    {
        source.Loop = true;
        source.Play();
        // 90 frames are 9000 samples; less one pass of 6000, that leaves 3000.
        host.StepFrames(90);

        Assert.True(source.IsPlaying);
        Assert.Equal(Rate / 2, source.TimeSamples);
    }

    [Fact]
    public void PositionsSetBeforePlayOrWhilePlayingAreWherePlaybackGoesOn()
    {
        source.TimeSamples = 1200;
        Assert.Equal(1200, source.TimeSamples);
        source.Play();
        host.StepFrames(6);
        Assert.Equal(1800, source.TimeSamples);

        source.TimeSamples = 5000;
        host.StepFrames(6);
        Assert.Equal(5600, source.TimeSamples);

        // A position past the end is held at the last sample, 5999.
        source.TimeSamples = 999_999;
        Assert.Equal(Rate - 1, source.TimeSamples);
    }

    [Fact]
    public void PauseKeepsThePositionResumeGoesOnAndStopGoesBackToTheStart()
    {
        source.Play();
        host.StepFrames(12);
        source.Pause();
        // These 30 frames would add 3000 samples if the pause did not hold the position at 1200.
        host.StepFrames(30);

        Assert.False(source.IsPlaying);
        Assert.Equal(1200, source.TimeSamples);

        source.Resume();
        host.StepFrames(12);
        Assert.Equal(2400, source.TimeSamples);

        source.Stop();
        Assert.Equal((false, 0L), (source.IsPlaying, source.TimeSamples));
    }

    [Fact]
    public void PlayWhilePlayingStartsOverAndAChangedClipStartsAtZero()
    {
        source.Play();
        host.StepFrames(12);
        source.Play();
        Assert.Equal(0, source.TimeSamples);

        // Moves the position to 1200 again, so the zero checked below can only come from the
        // change of clip.
        host.StepFrames(12);
        source.Clip = clips.Clip("other", Rate, Rate);
        Assert.Equal((false, 0L), (source.IsPlaying, source.TimeSamples));
    }

    [Fact]
    public void MuteSilencesWithoutStoppingAndVolumeIsClamped()
    {
        source.Volume = 0.4f;
        source.Play();
        source.Mute = true;
        host.StepFrames(6);

        var voice = Assert.Single(device.Voices);
        // Muting sets the voice's volume to 0, but the position still moves on, 6 frames making
        // 600 samples.
        Assert.Equal(0f, voice.Volume);
        Assert.Equal(600, source.TimeSamples);

        source.Mute = false;
        Assert.Equal(0.4f, voice.Volume);
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
        // NaN needs its own case, since Math.Clamp would pass it through; it is expected to become
        // 0.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void OneShotsOverlapTheMainClipWithScaledVolumeAndStopWithTheSource()
    {
        var click = clips.Clip("click", Rate, Rate / 10);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(click, 0.5f);
        source.PlayOneShot(click);

        // Voices come in the order they were started: the main clip at 0.5, the first click at 0.5
        // × 0.5 = 0.25, and the second at the source's 0.5, as no scale was given.
        Assert.Equal([0.5f, 0.25f, 0.5f], device.Voices.Select(voice => voice.Volume));
        Assert.True(device.Voices.Skip(1).All(voice => voice.State == AudioVoiceState.Playing));
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.True(device.Voices.All(voice => voice.State == AudioVoiceState.Stopped));
    }

    [Fact]
    public void DisablingTheSourceStopsItAndPlayingWhileDisabledWarns()
    {
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        // Capturing starts after the source is disabled, so the warning found must come from the
        // Play call below.
        using var log = Log.Capture();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(log.Contains(LogLevel.Warning, "cannot play while disabled"));
    }

    [Fact]
    public void PlayWithoutAClipWarns()
    {
        source.Clip = null;
        using var log = Log.Capture();

        source.Play();

        Assert.True(log.Contains(LogLevel.Warning, "Play without a clip"));
    }

    public void Dispose()
    {
        // The host goes first because its content root is the clips' folder.
        host.Dispose();
        clips.Dispose();
    }
}
