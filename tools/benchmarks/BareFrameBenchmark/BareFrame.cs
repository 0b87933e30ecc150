using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// Draws the counts it is given every frame without vsync or a cap, pictures and rectangles sized so that together
/// they fill the given number of screens, and times whole frames (end of one update to the end of the next).
/// </summary>
internal sealed class BareFrame : Game
{
    private const int WarmupFrames = 60;
    private readonly BareFrameOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly List<double> frameMilliseconds = new();
    private SpriteBatch? batch;
    private Texture2D? picture;
    private Texture2D? white;
    private DynamicSpriteFont? font;
    private Rectangle[] places = [];
    private int framesDone;
    private long lastFrameEnd;

    // Where a measured frame's time goes: window events and the loop, clearing, handing over the draws, presenting.
    private readonly double[] split = new double[4];
    private long lastMark;

    public BareFrame(BareFrameOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>The measured frame times, once the run has ended.</summary>
    public IReadOnlyList<double> FrameMilliseconds => frameMilliseconds;

    /// <summary>Mean milliseconds per measured frame: events and the loop, clear, submission, present.</summary>
    public IReadOnlyList<double> MeanSplit => frameMilliseconds.Count == 0 ? split : split.Select(total => total / frameMilliseconds.Count).ToArray();

    private bool Measuring => framesDone > WarmupFrames + 1;

    private void Mark(int phase)
    {
        long now = Stopwatch.GetTimestamp();
        if (Measuring)
        {
            split[phase] += Stopwatch.GetElapsedTime(lastMark, now).TotalMilliseconds;
        }

        lastMark = now;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        using (var file = File.OpenRead(options.PicturePath))
        {
            picture = Texture2D.FromStream(GraphicsDevice, file, DefaultColorProcessors.PremultiplyAlpha);
        }

        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData([Color.White]);
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(options.FontPath));
        font = fonts.GetFont(28);
        places = Places();
    }

    // Equal rectangles of the screen's shape whose areas add up to the fill asked for, spread over the screen.
    private Rectangle[] Places()
    {
        int count = Math.Max(1, options.Sprites + options.Rectangles);
        double scale = Math.Sqrt(options.ScreensFilled / count);
        int width = Math.Max(1, (int)(options.Width * scale));
        int height = Math.Max(1, (int)(options.Height * scale));
        var random = new Random(7);
        return Enumerable.Range(0, count)
            .Select(_ => new Rectangle(random.Next(Math.Max(1, options.Width - width)), random.Next(Math.Max(1, options.Height - height)), width, height))
            .ToArray();
    }

    protected override void Update(GameTime gameTime)
    {
        long now = Stopwatch.GetTimestamp();
        Mark(0);
        if (++framesDone > WarmupFrames + 1)
        {
            frameMilliseconds.Add(Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds);
        }

        lastFrameEnd = now;
        if (frameMilliseconds.Count == options.Frames)
        {
            Exit();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        Mark(0);
        GraphicsDevice.Clear(Color.Black);
        Mark(1);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < places.Length; i++)
        {
            batch.Draw(i < options.Sprites ? picture! : white!, places[i], i < options.Sprites ? Color.White : new Color(40, 30, 20, 200));
        }

        for (int i = 0; i < options.TextRuns; i++)
        {
            batch.DrawString(font!, "clue word " + (i % 10), new Vector2(40 + (i % 6 * 250), 30 + (i / 6 * 28 % (options.Height - 60))), Color.Ivory);
        }

        batch.End();
        Mark(2);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Mark(3);
    }
}
