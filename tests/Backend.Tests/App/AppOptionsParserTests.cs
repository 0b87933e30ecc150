/*
 * Checks how command-line arguments become an AppOptions and which combinations are refused. The
 * tests call AppOptionsParser.Parse directly, without starting the game, and look either at the
 * options it returns or at the message of the UsageException it throws. The wording of the
 * messages is therefore part of what is tested: changing one in the parser means changing its row
 * here.
 */
using App;

namespace Backend.Tests.App;

public class AppOptionsParserTests
{
    [Fact]
    public void EveryOptionIsReadIncludingInlineValues()
    {
        // The screenshot path is given in the inline form with "=", the other values as separate
        // arguments, so both forms are covered in one line.
        var options = AppOptionsParser.Parse(
            ["--scene", "MainMenu", "--screenshot=out/shot.png", "--frames", "12", "--fullscreen", "--data-dir", "/tmp/d", "--lang", "ja", "--max-fps", "30"]);

        Assert.Equal("MainMenu", options.Scene);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal(12, options.Frames);
        Assert.Equal(WindowMode.Fullscreen, options.WindowMode);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal("ja", options.Language);
        Assert.Equal(30, options.MaxFps);
        Assert.False(options.ShowHelp);
    }

    /// <summary>
    /// The "Gamepad" row carries the capital letter; the other rows use lower case.
    /// </summary>
    [Theory]
    [InlineData("keyboard", WalkthroughDevice.Keyboard)]
    [InlineData("Gamepad", WalkthroughDevice.Gamepad)]
    [InlineData("pointer", WalkthroughDevice.Pointer)]
    [InlineData("taps", WalkthroughDevice.Taps)]
    public void TheWalkthroughDeviceIsReadInAnyCase(string given, WalkthroughDevice device)
    {
        var options = AppOptionsParser.Parse(["--walkthrough", "all", "--with", given, "--data-dir", "/tmp/d"]);

        Assert.Equal(device, options.PlayedWith);
    }

    /// <summary>
    /// A cloud folder alone is enough to choose the phone platform, while the platform alone leaves
    /// CloudDir null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--platform", "phone" }, null)]
    [InlineData(new[] { "--cloud-dir", "/tmp/cloud" }, "/tmp/cloud")]
    [InlineData(new[] { "--platform", "phone", "--cloud-dir", "/tmp/cloud" }, "/tmp/cloud")]
    public void The_phone_platform_is_asked_for_by_name_or_by_its_cloud_folder(string[] args, string? cloudDir)
    {
        var options = AppOptionsParser.Parse(args);

        Assert.Equal(Engine.RuntimePlatform.Phone, options.Platform);
        Assert.Equal(cloudDir, options.CloudDir);
    }

    [Fact]
    public void TheWindowSizeTheInsetAndTheDeveloperToolsAreRead()
    {
        // The capital X shows that the separator's case does not matter, and 5 lies within the
        // inset's range of 0 to 20.
        var options = AppOptionsParser.Parse(["--size", "3840X1080", "--safe-area-inset", "5", "--debug"]);

        Assert.Equal((3840, 1080), options.Size);
        Assert.Equal(5, options.SafeAreaInset);
        Assert.True(options.Debug);
    }

    [Fact]
    public void TheAnalyticsLogGoesWithAWalkthrough()
    {
        var options = AppOptionsParser.Parse(["--walkthrough", "all", "--analytics-log", "events.jsonl"]);

        Assert.Equal("events.jsonl", options.AnalyticsLog);
    }

    [Fact]
    public void NoArgumentsRunTheGameNormally()
    {
        // The expected value is a separate new instance, so the check relies on AppOptions
        // comparing by value and covers its defaults in one go.
        var options = AppOptionsParser.Parse([]);

        Assert.Equal(new AppOptions(), options);
        Assert.Equal(WindowMode.Remembered, options.WindowMode);
    }

    /// <summary>
    /// Each row starts with a piece of the message, followed by the arguments. A value starting
    /// with "--" counts as the next option, so "--scene --windowed" lacks its value, while "-3" and
    /// "-1024x768" are taken as values and fail their own checks. 99999999999 does not fit an int,
    /// "1" must not pass as a device by its enum number, and 100x768 is refused although its form
    /// is right. The analytics row needs /tmp to exist as a folder on the machine that runs the
    /// test.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--sceen'", "--sceen", "X")]
    [InlineData("unexpected argument 'MainMenu'", "MainMenu")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--windowed")]
    [InlineData("--scene is given more than once", "--scene", "A", "--scene", "B")]
    [InlineData("--windowed takes no value", "--windowed=yes")]
    [InlineData("--windowed and --fullscreen exclude each other", "--windowed", "--fullscreen")]
    [InlineData("--frames needs a whole number", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--screenshot", "a.png", "--frames", "-3")]
    [InlineData("--frames needs a whole number", "--screenshot", "a.png", "--frames", "ten")]
    [InlineData("--bench-frames needs a whole number", "--bench-frames", "99999999999")]
    [InlineData("--frames only goes with --screenshot", "--frames", "5")]
    [InlineData("--max-fps needs a whole number", "--max-fps", "0")]
    [InlineData("--screenshot and --bench-frames exclude each other", "--screenshot", "a.png", "--bench-frames", "5")]
    [InlineData("the file name must end in .png", "--screenshot", "a.jpg")]
    [InlineData("--check-content takes no other options", "--check-content", "--windowed")]
    [InlineData("--walkthrough takes no other options but --data-dir, --lang, --analytics-log and --with", "--walkthrough", "all", "--windowed")]
    [InlineData("--analytics-log names a folder, not a file", "--analytics-log", "/tmp")]
    [InlineData("--platform is 'desktop' or 'phone', not 'tablet'", "--platform", "tablet")]
    [InlineData("--cloud-dir keeps the phone platform's cloud", "--cloud-dir", "/tmp/c", "--platform", "desktop")]
    [InlineData("--with needs pointer, taps, keyboard or gamepad, not 'joystick'", "--walkthrough", "all", "--with", "joystick")]
    [InlineData("--with needs pointer, taps, keyboard or gamepad, not '1'", "--walkthrough", "all", "--with", "1")]
    [InlineData("--with only goes with --walkthrough or --screenshot", "--with", "keyboard")]
    [InlineData("--skip-intro only goes with --scene", "--skip-intro")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "1024")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "1024x")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "100x768")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "-1024x768")]
    [InlineData("--size is the window's size: it does not go with --fullscreen", "--size", "1024x768", "--fullscreen")]
    [InlineData("--safe-area-inset needs a whole number from 0 to 20", "--safe-area-inset", "25")]
    [InlineData("--new-case takes no other options", "--new-case", "chapter_02_scenario_04", "--windowed")]
    [InlineData("--list-values takes no other options", "--list-values", "--scene", "MainMenu")]
    [InlineData("there is no benchmark state 'busy'; states: case1-start, case2-start, case3-start, busiest, case5-desk, case6-start, case6-desk", "--bench-state", "busy", "--bench-frames", "5")]
    [InlineData("--bench-state goes with --bench-frames or --screenshot and names its own scene (no --scene)", "--bench-state", "busiest")]
    [InlineData("--bench-state goes with --bench-frames or --screenshot and names its own scene (no --scene)", "--bench-state", "busiest", "--bench-frames", "5", "--scene", "MainMenu")]
    [InlineData("--bench-startup excludes --screenshot and --bench-frames", "--bench-startup", "--bench-frames", "5")]
    public void BadCommandLinesAreRefusedWithTheReason(string reason, params string[] args)
    {
        // Assert.Throws accepts exactly UsageException, so a FormatException or OverflowException
        // escaping from the number parsing fails the row.
        var error = Assert.Throws<UsageException>(() => AppOptionsParser.Parse(args));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        string help = AppOptionsParser.HelpText();

        // Options that take a value are listed with their placeholder, so the help must show both
        // together, in this spelling. An option is checked here only once it is added to this
        // list.
        foreach (string option in new[] { "--scene NAME", "--screenshot FILE", "--frames N", "--bench-frames N", "--windowed", "--fullscreen", "--data-dir DIR", "--lang CODE", "--help" })
        {
            Assert.Contains(option, help);
        }
    }
}
