using Engine;
using Engine.MonoGame;

namespace Backend.Tests.Rendering;

/// <summary>
/// Pictures decoded to pixels: one read ahead on a worker gives the same pixels as one decoded when drawn, and a broken
/// one is logged once, when first taken, whichever way it came.
/// </summary>
public sealed class DecodedPicturesTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("decoded-pictures-").FullName;
    private readonly TestHost host;
    private readonly DecodedPictures pictures = new();

    public DecodedPicturesTests()
    {
        // A picture with transparency, and the same file cut short: its header still reads, its pixels do not.
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "art", "ui", "icons", "icon_lock.png"));
        File.WriteAllBytes(Path.Combine(content, "lock.png"), bytes);
        File.WriteAllBytes(Path.Combine(content, "broken.png"), bytes[..(bytes.Length / 2)]);
        host = new TestHost(new EngineOptions { ContentRoot = content, LogFileName = null });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureGivesTheSamePixelsReadAheadOrNot(bool readAhead)
    {
        var picture = Resources.LoadTexture("lock.png")!;
        if (readAhead)
        {
            // Taken at once, the decoding is most likely still under way: the take waits for it.
            pictures.ReadAhead(picture);
        }

        var taken = pictures.Take(picture);
        var decodedHere = PictureDecoder.Decode(picture, out _);

        Assert.NotNull(taken);
        Assert.Equal(picture.Width * picture.Height * 4, taken.Pixels.Length);
        Assert.Equal(decodedHere!.Pixels, taken.Pixels);
        Assert.False(taken.IsOpaque);
        // Taken again (a texture freed and drawn again), it is decoded again, the same.
        Assert.Equal(decodedHere.Pixels, pictures.Take(picture)!.Pixels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABrokenPictureIsLoggedOnceWhenFirstTakenAndIsNothingFromThenOn(bool readAhead)
    {
        var picture = Resources.LoadTexture("broken.png")!;
        if (readAhead)
        {
            Assert.True(Decoded(pictures.ReadAhead(picture)));
            Assert.Empty(host.TakeErrors());
        }

        Assert.Null(pictures.Take(picture));
        Assert.Null(pictures.Take(picture));
        Assert.True(Decoded(pictures.ReadAhead(picture)));
        Assert.Null(pictures.Take(picture));

        var error = Assert.Single(host.TakeErrors());
        Assert.StartsWith("Picture 'broken.png' cannot be decoded: ", error);
    }

    [Fact]
    public void APictureReadAheadForAGoneSceneIsForgottenAndDecodedAfreshWhenDrawnLater()
    {
        var picture = Resources.LoadTexture("lock.png")!;
        var reading = pictures.ReadAhead(picture);
        pictures.ForgetReadAhead();

        Assert.NotSame(reading, pictures.ReadAhead(picture));
        Assert.NotNull(pictures.Take(picture));
    }

    // Awaiting here would resume on the host's main thread, which no frame pumps.
    private static bool Decoded(Task decoding) => SpinWait.SpinUntil(() => decoding.IsCompleted, TimeSpan.FromSeconds(30));

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(content, recursive: true);
    }
}
