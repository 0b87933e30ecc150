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
        NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        NullAudioDriver.Use();
    }

    [Fact]
    public void AnOffscreenRunDrawsTheSceneFreesItsPicturesWhenLeftAndDrawsThemOnReturnThenReleasesItsDevicesAndIsTheOnlyOne()
    {
        using var host = new WindowHost(new EngineOptions { DataFolder = folder, LogFileName = null }, new WindowOptions { Width = 1024, Height = 576 });
        var color = new Color(0.2f, 0.6f, 0.4f);
        var lockPicture = Resources.LoadTexture("art/ui/icons/icon_lock.png")!;
        bool? freedWhileAway = null;
        int greenVisits = 0;
        // Green, then a scene without the icon for two frames, then Green again for the screenshot.
        host.Scenes.Catalogue.Add("Plain", scene => AfterFrames(2, () =>
        {
            freedWhileAway = lockPicture.BackendHandle is null;
            host.Scenes.LoadScene("Green");
        }));
        host.Scenes.Catalogue.Add("Green", scene =>
        {
            if (++greenVisits == 1)
            {
                AfterFrames(2, () => host.Scenes.LoadScene("Plain"));
            }

            var canvas = UIObject.Create("Canvas");
            canvas.SceneObject.AddComponent<Canvas>();
            var fill = UIObject.Create("Fill", canvas);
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
            icon.SceneObject.AddComponent<Image>().Sprite = new Sprite(lockPicture);
        });
        host.Scenes.LoadScene("Green");

        string path = Path.Combine(folder, "shot.png");
        host.SaveScreenshot(path, frames: 8);

        var shot = Screenshot.Load(path);
        Assert.Equal((1024, 576), (shot.Width, shot.Height));
        Assert.Equal(((byte)51, (byte)153, (byte)102, (byte)255), shot.Pixel(512, 288));
        Assert.True(CountDark(shot, 72, 88, 280, 100) > 300, "The text was not drawn.");
        Assert.True(CountDark(shot, 772, 98, 80, 80) > 300, "The icon was not drawn.");
        Assert.Equal((true, 2), (freedWhileAway, greenVisits));
        Assert.Empty(InputSystem.Devices);
        Assert.Null(Resources.LoadTexture("art/ui/icons/icon_lock.png")!.BackendHandle);

        var second = Assert.Throws<InvalidOperationException>(() => host.SaveScreenshot(path, frames: 1));
        Assert.Contains("start another process", second.Message);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void AfterFrames(int frames, Action then) =>
        SceneObject.Create("Countdown").AddComponent<Countdown>().Start(frames, then);

    /// <summary>Runs an action once, in its object's given frame.</summary>
    private sealed class Countdown : Component
    {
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

    private static int CountDark(Screenshot shot, int left, int top, int width, int height) =>
        Enumerable.Range(top, height).Sum(y => Enumerable.Range(left, width).Count(x => shot.Pixel(x, y) is var (r, g, b, _) && r + g + b < 150));
}
