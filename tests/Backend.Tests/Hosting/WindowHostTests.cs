/*
 * Runs the real window host offscreen for eight frames and judges it by the screenshot and by
 * which textures hold a backend handle. Two scenes take turns: Green draws a fill, texts and
 * pictures, Plain draws nothing, and countdown components switch between them. The closures share
 * greenVisits and paperLoaded, which record how often Green was built and whether the paper
 * picture was loaded at each stop. All checks live in one test because the host refuses a second
 * run in the same process.
 */
using Engine;
using Engine.Input;
using Engine.MonoGame;
using Engine.UI;
using Backend.Tests.Audio;
using Backend.Tests.Window;

namespace Backend.Tests.Hosting;

/// <summary>
/// The window host in this process, drawing offscreen. It is the only test that opens a window in the test
/// process: a process has one window run.
/// </summary>
public sealed class WindowHostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("window-host-").FullName;

    public WindowHostTests()
    {
        // SDL reads this variable when its video system starts, so it must be set before the host
        // opens a window.
        NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        NullAudioDriver.Use();
    }

    [Fact]
    public void AnOffscreenRunDrawsTheSceneWithTextsRetintedOrShownInPartFreesItsPicturesWhenLeftAndDrawsThemOnReturnThenReleasesItsDevicesAndIsTheOnlyOne()
    {
        using var host = new WindowHost(new EngineOptions { DataFolder = folder, LogFileName = null }, new WindowOptions { Width = 1024, Height = 576 });
        var color = new Color(0.2f, 0.6f, 0.4f);
        // Too large for the atlas pages: it gets a texture of its own.
        var paperPicture = Resources.LoadTexture("art/ui/page_paper.png")!;
        var paperLoaded = new List<bool>();
        int greenVisits = 0;
        // Green, then a scene without its pictures for two frames, then Green again for the screenshot.
        host.Scenes.Catalogue.Add("Plain", scene => AfterFrames(2, () =>
        {
            // Noted in Plain's second frame, when the picture left behind with Green should have
            // been freed.
            paperLoaded.Add(paperPicture.BackendHandle is not null);
            host.Scenes.LoadScene("Green");
        }));
        host.Scenes.Catalogue.Add("Green", scene =>
        {
            // The action runs two frames later, after greenVisits has been raised below. The first
            // visit therefore sees 1 and moves on to Plain, and the second sees 2 and stays.
            AfterFrames(2, () =>
            {
                paperLoaded.Add(paperPicture.BackendHandle is not null);
                if (greenVisits == 1)
                {
                    host.Scenes.LoadScene("Plain");
                }
            });
            greenVisits++;

            var canvas = UIObject.Create("Canvas");
            canvas.SceneObject.AddComponent<Canvas>();
            var fill = UIObject.Create("Fill", canvas);
            // Anchors at both corners with no extra size stretch the fill over the whole canvas,
            // so any bare pixel shows the known colour.
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vector2.One;
            fill.SizeDelta = Vector2.Zero;
            fill.SceneObject.AddComponent<Image>().Color = color;
            var label = UIObject.Create("Label", canvas);
            label.AnchoredPosition = new Vector2(-300, 150);
            label.SizeDelta = new Vector2(300, 120);
            var text = label.SceneObject.AddComponent<Engine.UI.Text>();
            text.Value = "Ink 墨";
            text.FontSize = 80;
            text.Color = Color.Black;
            var icon = UIObject.Create("Icon", canvas);
            icon.AnchoredPosition = new Vector2(300, 150);
            icon.SceneObject.AddComponent<Image>().Sprite = new Sprite(Resources.LoadTexture("art/ui/icons/icon_lock.png")!);
            var paper = UIObject.Create("Paper", canvas);
            paper.AnchoredPosition = new Vector2(440, 230);
            paper.SizeDelta = new Vector2(100, 60);
            paper.SceneObject.AddComponent<Image>().Sprite = new Sprite(paperPicture);
            // Drawn white in the first frame, then tinted black: its kept glyphs must take the new colour.
            var retinted = Label(canvas, "Retinted", new Vector2(-300, -150), new Vector2(300, 120), "Ink", Color.White);
            retinted.SceneObject.AddComponent<TintAfterFirstFrame>().text = retinted;
            // Laid out whole, two of its letters shown.
            Label(canvas, "Typed", new Vector2(200, -150), new Vector2(500, 120), "WWWWWW", Color.Black).VisibleCharacters = 2;
        });
        host.Scenes.LoadScene("Green");

        string path = Path.Combine(folder, "shot.png");
        // The three countdowns, in Green, Plain and Green again, take two frames each. Eight
        // frames leave room for all of them and for the second retinting; fewer than six would cut
        // the last entry off paperLoaded.
        host.SaveScreenshot(path, frames: 8);

        var shot = Screenshot.Load(path);
        Assert.Equal((1024, 576), (shot.Width, shot.Height));
        // The fill's colour in bytes: 0.2, 0.6 and 0.4 times 255 are 51, 153 and 102.
        Assert.Equal(((byte)51, (byte)153, (byte)102, (byte)255), shot.Pixel(512, 288));
        // Canvas positions count from the centre with y up, pixels from the top left. The label at
        // (-300, 150) has its centre at (212, 138) and covers 62 to 362 by 78 to 198; the region
        // counted lies 10 pixels inside that.
        Assert.True(CountDark(shot, 72, 88, 280, 100) > 300, "The text was not drawn.");
        Assert.True(CountDark(shot, 772, 98, 80, 80) > 300, "The icon was not drawn.");
        Assert.True(CountDark(shot, 72, 388, 280, 100) > 300, "The retinted text was not drawn in its new colour.");
        // The typed label starts at x 462, so its two visible letters fall into this region.
        Assert.True(CountDark(shot, 462, 388, 120, 100) > 300, "The typed text's first letters were not drawn.");
        // The rest of the label, from x 700 to its right edge at 962, must stay empty, as the
        // hidden letters would stand there.
        Assert.Equal(0, CountDark(shot, 700, 378, 262, 120));
        // (952, 58) is the centre of the paper picture, which must differ from the bare fill.
        Assert.NotEqual(shot.Pixel(512, 288), shot.Pixel(952, 58));
        // Loaded in Green, freed in Plain, loaded again on the return.
        Assert.Equal([true, false, true], paperLoaded);
        Assert.Equal(2, greenVisits);
        // After the run the host must have taken its input devices out and released the textures'
        // handles.
        Assert.Empty(InputSystem.Devices);
        Assert.Null(Resources.LoadTexture("art/ui/icons/icon_lock.png")!.BackendHandle);
        Assert.Null(paperPicture.BackendHandle);

        var second = Assert.Throws<InvalidOperationException>(() => host.SaveScreenshot(path, frames: 1));
        Assert.Contains("start another process", second.Message);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void AfterFrames(int frames, Action then) =>
        SceneObject.Create("Countdown").AddComponent<Countdown>().Start(frames, then);

    /// <summary>Runs an action once, in its object's given frame.</summary>
    private sealed class Countdown : Component
    {
        /// <summary>
        /// Starts below zero so that a countdown not yet started doesn't fire. After firing it goes
        /// on falling, which keeps the action to a single run; Start needs at least 1 frame.
        /// </summary>
        private int left = -1;
        private Action? then;

        public void Start(int frames, Action action) => (left, then) = (frames, action);

        protected override void OnFrame()
        {
            if (--left == 0)
            {
                then?.Invoke();
            }
        }
    }

    private static Engine.UI.Text Label(RectTransform canvas, string name, Vector2 position, Vector2 size, string value, Color color)
    {
        var rect = UIObject.Create(name, canvas);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var text = rect.SceneObject.AddComponent<Engine.UI.Text>();
        text.Value = value;
        text.FontSize = 80;
        text.Color = color;
        return text;
    }

    /// <summary>
    /// A pixel is dark when its channels add up to less than 150. The fill adds up to 306 and white
    /// to 765, so neither is counted, and white text that missed its retinting would fail.
    /// </summary>
    private static int CountDark(Screenshot shot, int left, int top, int width, int height) =>
        Enumerable.Range(top, height).Sum(y => Enumerable.Range(left, width).Count(x => shot.Pixel(x, y) is var (r, g, b, _) && r + g + b < 150));

    private sealed class TintAfterFirstFrame : Component
    {
        public Engine.UI.Text? text;
        private int frames;

        protected override void OnFrame()
        {
            // The first frame passes untouched, so the text is drawn in white once before its tint
            // changes. The field text must be set before the second frame.
            if (++frames == 2)
            {
                text!.Tint = Color.Black;
            }
        }
    }
}
