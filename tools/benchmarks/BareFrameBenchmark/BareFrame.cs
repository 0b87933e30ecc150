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
    private (string Text, Vector2 Place)[] runs = [];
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
        runs = Runs(font);
    }

    // The text runs with the game's glyphs shared out between them (short labels when no glyph count is given), laid
    // out in as many columns as the longest run leaves room for.
    private (string Text, Vector2 Place)[] Runs(DynamicSpriteFont runFont)
    {
        const string Letters = "SaltwickBayMysteriesTheRegattaGunNightPostLastBoatOut";
        var texts = new string[options.TextRuns];
        for (int i = 0; i < texts.Length; i++)
        {
            int length = options.Glyphs / texts.Length + (i < options.Glyphs % texts.Length ? 1 : 0);
            texts[i] = options.Glyphs <= 0
                ? "clue word " + (i % 10)
                : string.Concat(Enumerable.Range(i, length).Select(n => Letters[n % Letters.Length]));
        }

        float widest = texts.Length == 0 ? 1 : texts.Max(text => runFont.MeasureString(text).X);
        int columns = Math.Clamp((int)((options.Width - 80) / Math.Max(1, widest + 10)), 1, 6);
        int columnWidth = (options.Width - 80) / columns;
        return texts.Select((text, i) => (text, new Vector2(40 + (i % columns * columnWidth), 30 + (i / columns * 28 % (options.Height - 60))))).ToArray();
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

        foreach (var (text, place) in runs)
        {
            batch.DrawString(font!, text, place, Color.Ivory);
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
