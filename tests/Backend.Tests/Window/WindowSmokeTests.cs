/*
 * Starts the game as a separate process on an X display and judges it from outside: by its exit
 * code and output, its screenshot, its log and the files it stores. Positions are given on a 1920
 * x 1080 reference canvas; PixelAt maps them to screenshot pixels and ClickAt to screen pixels,
 * with the same scaling. The interactive tests wait for the window, then for a log line that shows
 * the scene is loaded, and only then send input. After an input, WaitFor polls the log or store
 * for its effect, because the game runs on its own time.
 */
using Showcase;
using Engine;

namespace Backend.Tests.Window;

/// <summary>
/// The real game window under X: it opens, draws the window showcase scene, saves what it drew and answers a
/// real click; started as a new phone it finds the player's cloud progress.
/// </summary>
public sealed class WindowSmokeTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    private const int Width = 1600;
    private const int Height = 900;
    /// <summary>
    /// The limit applies to each single wait, not to a whole test, so a test with several waits may
    /// run longer than this.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the log, store or
    /// screenshot of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("window-smoke-").FullName;

    /// <summary>
    /// Needs no input: with a screenshot path the game is expected to exit by itself, and the image
    /// is read only after that exit. The checks sample a few points with tolerances instead of
    /// comparing whole images.
    /// </summary>
    [Fact]
    public void TheShowcaseScreenshotShowsPicturesTextClippingAndGroupAlpha()
    {
        string path = Path.Combine(folder, "showcase.png");
        using var game = AppProcess.StartShowcase(display.Name, "--scene", WindowShowcaseScene.Name, "--windowed", "--screenshot", path, "--data-dir", folder);

        Assert.True(game.WaitForExit(Timeout) == 0, $"The game failed:\n{game.Output}");
        Assert.Contains("on the x11 video driver", game.Output);
        var shot = Screenshot.Load(path);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));

        var background = Screenshot.Load(Path.Combine(AppContext.BaseDirectory, "content", "art", "menus", "main_menu_background.png"));
        // Reference point (-900, 500) lies 60 right of and 40 below the canvas's top left corner
        // (-960, 540), hence background pixel (60, 40). In the 1600-wide shot the same point is
        // pixel (50, 33).
        AssertNear(background.Pixel(60, 40), PixelAt(shot, new Vector2(-900, 500)), 12);

        var swatch = WindowShowcaseScene.GroupSwatchCenter;
        // Left of and above its centre the swatch must show red at about half strength, 128 of
        // 255; further left it must be black.
        AssertNear((128, 0, 0, 255), PixelAt(shot, swatch + new Vector2(-60, 60)), 8);
        AssertNear((0, 0, 0, 255), PixelAt(shot, swatch + new Vector2(-140, 0)), 8);

        var viewport = WindowShowcaseScene.ScrollViewport;
        // With y up, YMin is the viewport's lower edge. This point is 10 above that edge, and the
        // one checked next is 20 lower, so 10 outside: blue there would mean that the bar is not
        // clipped.
        var barInside = new Vector2(viewport.XMax - 20, viewport.YMin + 10);
        AssertNear((0, 0, 255, 255), PixelAt(shot, barInside), 8);
        Assert.NotEqual((0, 0, 255, 255), PixelAt(shot, barInside - new Vector2(0, 20)));

        // Text is judged by its amount of ink, not by its shapes: over 500 of the 680 * 50 =
        // 34,000 sampled points must be dark.
        Assert.True(DarkPixels(shot, new Rect(-760, 326, 680, 50)) > 500, "The Latin title line has too few inked pixels.");
        Assert.True(DarkPixels(shot, new Rect(-640, 266, 440, 40)) > 500, "The Japanese title line has too few inked pixels.");
    }

    [Fact]
    public void RealMouseClicksReachTheShowcaseButtonBeforeAndAfterTheWindowIsResized()
    {
        using var game = AppProcess.StartShowcase(display.Name, "--scene", WindowShowcaseScene.Name, "--windowed", "--data-dir", folder);
        string window = Xdotool.WaitForWindow(display.Name, "Saltwick Bay Mysteries", Timeout);
        string log = Path.Combine(folder, "game.log");
        // The log may not exist yet, so it is checked before it is read; later waits can read it
        // directly. A click sent before the scene is loaded would find no button.
        Assert.True(WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Scene loaded: WindowShowcase")), $"The scene did not load. Output:\n{game.Output}");

        ClickButton(window);
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Showcase button clicked 1")), $"The click did not reach the button. Output:\n{game.Output}");

        // The new size keeps the canvas's 16:9 shape, which ClickAt relies on, while the scale
        // becomes 1280 / 1920 = 0.67. Waiting for the logged size keeps the second click from
        // arriving while the old layout still applies.
        Xdotool.Run(display.Name, "windowsize", window, "1280", "720");
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Screen size: 1280x720")), $"The screen did not follow the window. Output:\n{game.Output}");
        ClickButton(window);
        // The whole log is searched each time, so the number is what tells this click from the
        // first one.
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Showcase button clicked 2")), $"The click after the resize missed the button. Output:\n{game.Output}");
    }

    [Fact]
    public void The_settings_frame_cap_full_screen_and_screen_margin_take_effect_in_the_running_window_and_are_kept()
    {
        using var game = AppProcess.Start(display.Name, "--scene", "Settings", "--windowed", "--data-dir", folder);
        string window = Xdotool.WaitForWindow(display.Name, "Saltwick Bay Mysteries", Timeout);
        string log = Path.Combine(folder, "game.log");
        Assert.True(WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Scene loaded: Settings")), $"The settings did not load. Output:\n{game.Output}");
        // No log line is awaited for the next step, so a fixed pause gives the scene time to take
        // input.
        Thread.Sleep(500);

        // The display button under the panel, then the frame cap's button and the full-screen switch on its panel.
        ClickAt(window, new Vector2(0, -220));
        // The panel opened by the last click holds the next button, and again no log line is
        // awaited for it.
        Thread.Sleep(300);
        ClickAt(window, new Vector2(220, -20));
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Frames capped at 30 a second")), $"The frame cap did not change. Output:\n{game.Output}");
        ClickAt(window, new Vector2(134, 180));
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Window: full screen")), $"The window did not go full screen. Output:\n{game.Output}");
        // The window has changed size by now, but ClickAt asks for its geometry at each click, so
        // reference points stay valid.
        ClickAt(window, new Vector2(220, -320));
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Safe area: 2 % free at each edge")), $"The screen margin did not change. Output:\n{game.Output}");

        // Going full screen writes the store at once, and the frame cap with it.
        string store = Path.Combine(folder, "preferences.json");
        // The pattern "is var stored" always matches; it names the text so that one read serves
        // both checks. Only the presence of the two keys is tested, not their values.
        Assert.True(WaitFor(() => File.Exists(store) && File.ReadAllText(store) is var stored && stored.Contains("\"MaxFps\"") && stored.Contains("\"WindowFullscreen\"")), "The settings were not stored.");
    }

    private void ClickButton(string window) => ClickAt(window, WindowShowcaseScene.ButtonCenter);

    // A click at a point of the 1920 x 1080 reference canvas (origin at the centre, y up).
    private void ClickAt(string window, Vector2 reference)
    {
        var (x, y, width, height) = Xdotool.Geometry(display.Name, window);
        // One scale, taken from the width, serves both axes, so the window must be 16:9. For
        // example, (220, -20) in a 1600 x 900 window at the screen's origin gives x = 800 + 183.3
        // and y = 450 + 16.7, so the click lands on (983, 466).
        float scale = width / 1920f;
        int clickX = x + (int)((width / 2f) + (reference.X * scale));
        int clickY = y + (int)((height / 2f) - (reference.Y * scale));
        // Moving and clicking in one xdotool call keeps the two steps together and in order.
        Xdotool.Run(display.Name, "mousemove", $"{clickX}", $"{clickY}", "click", "1");
    }

    [Fact]
    public void TheBenchmarkTimesWholeFramesInTheWindowAndSplitsThem()
    {
        using var game = AppProcess.StartShowcase(display.Name, "--scene", WindowShowcaseScene.Name, "--bench-frames", "20", "--data-dir", folder);

        // Its warm-up and timed frames are drawn as fast as the machine allows, which on a busy one is slowly.
        Assert.True(game.WaitForExitWhileWorking(stall: Timeout, limit: TimeSpan.FromMinutes(10)) == 0, $"The benchmark failed:\n{game.Output}");
        // The player's path: the display's window, not an offscreen surface.
        Assert.Contains("on the x11 video driver", game.Output);
        Assert.Matches(@"\d+\.\d frames/s; 20 frames: median \d+\.\d+ ms, 95th percentile \d+\.\d+ ms", game.Output);
        // The dot does not match a line break, so both parts must stand on one line, with any
        // others between them.
        Assert.Matches(@"split \(mean ms\): InputAndEvents \d+\.\d+;.* Present \d+\.\d+;", game.Output);
        // Texts, glyphs and draws must be above zero, as [1-9] demands; sprites and rects may be
        // 0.
        Assert.Matches(@"draw profile: sprites=\d+ rects=\d+ texts=[1-9]\d* glyphs=[1-9]\d* draws=[1-9]\d* fill=\d+\.\d\d", game.Output);
    }

    /// <summary>
    /// The cloud and the phone get separate folders and only the cloud is filled beforehand, so the
    /// hint value found in the phone's store at the end must have come through the cloud.
    /// </summary>
    [Fact]
    public void A_new_phone_takes_the_players_cloud_progress_at_its_first_start_and_the_read_out_counts_that_read()
    {
        const string player = "qv-ada";
        string cloud = Path.Combine(folder, "cloud");
        string phone = Path.Combine(folder, "phone");
        PutSaveInCloud(cloud, player, $"{{\"keyType\":{{\"key\":\"{player}_MainGame_01_hintslots\",\"type\":\"String\"}},\"data\":\"hint_tide_table\"}}");

        using var game = AppProcess.Start(display.Name, "--cloud-dir", cloud, "--data-dir", phone, "--debug", "--windowed");
        string window = Xdotool.WaitForWindow(display.Name, "Saltwick Bay Mysteries", Timeout);
        string log = Path.Combine(phone, "game.log");
        Assert.True(WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Scene loaded: MainMenu")), $"The main menu did not load. Output:\n{game.Output}");

        // Keys go to the window under the pointer.
        var (x, y, _, _) = Xdotool.Geometry(display.Name, window);
        Xdotool.Run(display.Name, "mousemove", $"{x + 5}", $"{y + 5}", "key", "F10");
        Assert.True(WaitFor(() => File.ReadAllText(log).Contains("Cloud read-out: ")), $"F10 did not open the cloud read-out. Output:\n{game.Output}");
        // The last matching line is the newest read-out, should the log hold several.
        string readOut = File.ReadLines(log).Last(line => line.Contains("Cloud read-out: "));
        Assert.Contains("Load operation successful? True", readOut);
        Assert.Contains("Is new player? False", readOut);
        Assert.Contains("Num of load ops: 1", readOut);
        string store = Path.Combine(phone, "preferences.json");
        // Polled, because the store may be written later than the read-out is logged.
        Assert.True(WaitFor(() => File.Exists(store) && File.ReadAllText(store).Contains("hint_tide_table")), "The cloud's progress did not reach the phone's store.");
    }

    /// <summary>
    /// xUnit calls this after each test, when the test's own using has already disposed of the game
    /// that worked in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The cloud folder as another device of the player left it: the account new devices sign in as and its save slot.
    private static void PutSaveInCloud(string cloud, string player, string blob)
    {
        // Creates the whole chain of folders, the cloud folder included, so it must come before
        // account.json is written there.
        string blobs = Directory.CreateDirectory(Path.Combine(cloud, "players", player, "blobs")).FullName;
        File.WriteAllText(Path.Combine(cloud, "account.json"), $"{{\"playerId\":\"{player}\",\"handle\":\"Ada\",\"preferredLanguage\":\"en\"}}");
        // The blob must be plain ASCII: this encoding turns any other character into a question
        // mark.
        string base64 = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(blob));
        File.WriteAllText(Path.Combine(blobs, player + ".json"), $"{{\"serverSyncTimestamp\":\"5000\",\"base64\":\"{base64}\",\"writtenBy\":\"another-phone\"}}");
    }

    /// <summary>The screenshot pixel of a reference-canvas point (origin at the centre, y up).</summary>
    private static (byte R, byte G, byte B, byte A) PixelAt(Screenshot shot, Vector2 reference)
    {
        // The same mapping as in ClickAt without the window's offset. The point must lie inside
        // the canvas: x = 960 would give column 1600 of a 1600-wide shot, which Pixel would take
        // for the start of the next row.
        float scale = shot.Width / 1920f;
        return shot.Pixel((int)((shot.Width / 2f) + (reference.X * scale)), (int)((shot.Height / 2f) - (reference.Y * scale)));
    }

    /// <summary>
    /// Counts reference points, not screenshot pixels: in a 1600-wide shot neighbouring points are
    /// 0.83 pixels apart, so some pixels count twice.
    /// </summary>
    private static int DarkPixels(Screenshot shot, Rect reference)
    {
        int count = 0;
        for (float y = reference.YMin; y < reference.YMax; y += 1)
        {
            for (float x = reference.XMin; x < reference.XMax; x += 1)
            {
                var (r, g, b, _) = PixelAt(shot, new Vector2(x, y));
                // Dark means a channel sum below 180, alpha left out: (50, 60, 60) counts with
                // 170, (60, 60, 60) does not.
                count += r + g + b < 180 ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// The tolerance holds for each channel on its own: 128 with tolerance 8 accepts 120 to 136.
    /// Bytes are subtracted as int, so a negative difference does not wrap.
    /// </summary>
    private static void AssertNear((byte R, byte G, byte B, byte A) expected, (byte R, byte G, byte B, byte A) actual, int tolerance) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"Expected about {expected}, found {actual}.");

    /// <summary>
    /// Tries the condition about every 100 ms and returns false when time runs out, leaving the
    /// message to the caller's assert. An exception from the condition is not caught and ends the
    /// test.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }
}
