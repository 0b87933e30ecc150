namespace Engine.MonoGame;

/// <summary>
/// Where pictures are decoded to pixels for their textures and atlas cells. <see cref="ReadAhead"/> starts a picture's
/// decoding on a worker (the pictures a scene opens with, while the window and device are made); <see cref="Take"/>, when
/// the picture is first drawn, hands over that result (waiting for it if it is not done) or decodes then and there.
/// A picture that cannot be decoded is logged once, when first taken, and is null from then on. Used on the main thread.
/// </summary>
internal sealed class DecodedPictures
{
    private readonly Dictionary<Texture, Task<(DecodedPicture? Picture, string Problem)>> readingAhead = new();
    private readonly HashSet<Texture> broken = new();

    /// <summary>Starts decoding the picture on a worker, unless it is being decoded already or is known to be broken; answers the decoding.</summary>
    public Task ReadAhead(Texture picture)
    {
        if (broken.Contains(picture))
        {
            return Task.CompletedTask;
        }

        if (!readingAhead.TryGetValue(picture, out var reading))
        {
            reading = Task.Run(() => (PictureDecoder.Decode(picture, out string problem), problem));
            readingAhead[picture] = reading;
        }

        return reading;
    }

    /// <summary>The picture's pixels, read ahead or decoded now; null for a broken picture (logged the first time).</summary>
    public DecodedPicture? Take(Texture picture)
    {
        if (broken.Contains(picture))
        {
            return null;
        }

        string problem;
        DecodedPicture? decoded;
        if (readingAhead.Remove(picture, out var reading))
        {
            (decoded, problem) = reading.GetAwaiter().GetResult();
        }
        else
        {
            decoded = PictureDecoder.Decode(picture, out problem);
        }

        if (decoded is null)
        {
            broken.Add(picture);
            Log.Error($"Picture '{picture.Path}' cannot be decoded: {problem}");
        }

        return decoded;
    }

    /// <summary>Forgets the pictures read ahead that no frame took (the scene they were read for has gone).</summary>
    public void ForgetReadAhead() => readingAhead.Clear();
}
