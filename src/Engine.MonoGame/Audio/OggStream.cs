using NVorbis;

namespace Engine.MonoGame;

/// <summary>
/// An Ogg Vorbis clip decoded a buffer at a time as its voice plays, from the clip's own bytes: music decoded whole
/// to 16-bit stereo holds about 10 MB a minute, for as long as the clip is loaded.
/// </summary>
internal sealed class OggStream : IPcmSource
{
    private readonly AudioClip clip;
    private VorbisReader reader;
    private readonly int sourceChannels;
    private float[] samples = [];
    private byte[] pcm = [];
    private long position;
    private bool failed;

    /// <summary>Reads the stream's headers; throws when they are not Ogg Vorbis.</summary>
    public OggStream(AudioClip clip)
    {
        this.clip = clip;
        reader = Open(clip);
        sourceChannels = reader.Channels;
        if (sourceChannels < 1)
        {
            reader.Dispose();
            throw new InvalidDataException($"a clip needs at least one channel, not {sourceChannels}");
        }

        Frequency = reader.SampleRate;
        Channels = Math.Min(sourceChannels, 2);
        Frames = Math.Max(0, reader.TotalSamples);
    }

    public int Frequency { get; }

    public int Channels { get; }

    public long Frames { get; }

    public ArraySegment<byte> Read(long frame, int frames)
    {
        if (failed || frames <= 0 || frame < 0 || frame >= Frames)
        {
            return ArraySegment<byte>.Empty;
        }

        try
        {
            if (frame != position)
            {
                MoveTo(frame);
            }

            int wanted = (int)Math.Min(frames, Frames - frame);
            if (samples.Length < wanted * sourceChannels)
            {
                samples = new float[wanted * sourceChannels];
                pcm = new byte[wanted * Channels * PcmSound.BytesPerSample];
            }

            int read = 0;
            while (read < wanted * sourceChannels)
            {
                int got = reader.ReadSamples(samples, read, (wanted * sourceChannels) - read);
                if (got <= 0)
                {
                    break;
                }

                read += got;
            }

            int framesRead = read / sourceChannels;
            PcmWriter.Interleave(samples.AsSpan(0, framesRead * sourceChannels), sourceChannels, Channels, pcm);
            position += framesRead;
            return new ArraySegment<byte>(pcm, 0, framesRead * Channels * PcmSound.BytesPerSample);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            failed = true;
            Log.Error($"Audio clip '{clip.Path}' cannot be decoded: {exception.Message}");
            return ArraySegment<byte>.Empty;
        }
    }

    private static VorbisReader Open(AudioClip clip) => new(new MemoryStream(clip.EncodedBytes, writable: false), closeOnDispose: true);

    // The start (every loop comes back to it) opens the stream again: the reader's own seek lands up to a short block
    // early, which a loop would hear as a click. Elsewhere (resuming music where it was) a few milliseconds do not show.
    private void MoveTo(long frame)
    {
        if (frame == 0)
        {
            reader.Dispose();
            reader = Open(clip);
        }
        else
        {
            reader.SamplePosition = frame;
        }

        position = frame;
    }

    public void Dispose() => reader.Dispose();
}
