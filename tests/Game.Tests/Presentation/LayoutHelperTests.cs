/*
 * Checks scalers that fit a target rectangle into an available one, plus the colour rule of the
 * frame-rate display. The constructor loads one scene in which the space and the target are
 * siblings under a canvas. A test sizes the space, attaches a scaler to the target, steps the host
 * and only then reads the target's scale. xUnit creates the class anew for each test and each data
 * row, so no scale carries over from one to the next.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Presentation;

/// <summary>The scalers on a canvas whose available space is a plain rectangle of a chosen size.</summary>
public sealed class LayoutHelperTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    /// <summary>
    /// Both rectangles are assigned inside the scene callback, so they are usable once the
    /// constructor has loaded the scene.
    /// </summary>
    private RectTransform space = null!;
    private RectTransform target = null!;

    public LayoutHelperTests()
    {
        host.AddScene("Layout", scene =>
        {
            var canvas = UIObject.Create("Canvas", scene.CreateRoot("Canvas"));
            canvas.SceneObject.AddComponent<Canvas>();
            // The space is a sibling of the target and not its child, so scaling the target leaves
            // the measured space as it was.
            space = UIObject.Create("Space", canvas.SceneObject);
            target = UIObject.Create("Target", canvas.SceneObject);
        });
        host.LoadScene("Layout");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Before the round-up and the cap, the expected scale is the width over 1920: 1700 / 1920 =
    /// 0.8854 and 3840 / 1920 = 2. 1850 / 1920 = 0.964 is near enough to one to be rounded up,
    /// while 0.8854 is not. A width of zero gives 1 and not a scale of 0, which would make the
    /// target vanish.
    /// </summary>
    [Theory]
    [InlineData(1850, 870, false, 1f)]        // 0.964 counts as 1
    [InlineData(1700, 900, false, 0.8854f)]   // below the threshold: kept
    [InlineData(960, 900, false, 0.5f)]
    [InlineData(3840, 1800, false, 2f)]
    [InlineData(3840, 1800, true, 1f)]        // capped at one
    [InlineData(0, 900, false, 1f)]           // no space: 1
    public void The_fit_is_the_smaller_ratio_with_the_round_up_and_the_cap(float width, float height, bool maximumScaleOfOne, float expected)
    {
        space.SizeDelta = new Vector2(width, height);
        var scaler = AddScaleToFit();
        scaler.maximumScaleOfOne = maximumScaleOfOne;

        host.Step();

        Assert.Equal(expected, target.LocalScale.X, 3);
        Assert.Equal(expected, target.LocalScale.Y, 3);
    }

    /// <summary>
    /// The factor is the screen's ratio over 16:9, so 1024 x 768 gives 1.333 / 1.778 = 0.75, which
    /// turns 2000 into 1500 and a cell of 160 into 120. The space stays 1440 wide in all rows, so
    /// the target's own scale is 1440 / 1920 = 0.75 whatever the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1500, 120)]    // 4:3: narrowed with the factor 0.75
    [InlineData(1920, 1080, 2000, 160)]   // 16:9 and wider: kept
    [InlineData(2560, 1080, 2000, 160)]
    public void The_clue_panel_is_narrowed_on_screens_narrower_than_16_9(int screenWidth, int screenHeight, float panelWidth, float cellWidth)
    {
        Screen.SetSize(screenWidth, screenHeight);
        space.SizeDelta = new Vector2(1440, 1080);
        var panel = UIObject.Create("CluePanel", space.SceneObject);
        panel.SizeDelta = new Vector2(2000, 300);
        var placeholder = panel.SceneObject.AddComponent<LayoutElement>();
        placeholder.PreferredWidth = 2000;
        var grid = UIObject.Create("Grid", panel.SceneObject).SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(160, 50);
        var scaler = AddScaleToFit();
        scaler.SetHintSelectionPanel(panel, placeholder, grid);

        host.Step();

        Assert.Equal(0.75f, target.LocalScale.X, 3);
        Assert.Equal(panelWidth, panel.Size.X);
        Assert.Equal(panelWidth, placeholder.PreferredWidth);
        // Only the cell's width is narrowed; its height stays 50.
        Assert.Equal(new Vector2(cellWidth, 50), grid.CellSize);
    }

    [Fact]
    public void Without_the_clue_panel_only_the_target_is_scaled_and_a_warning_says_so()
    {
        space.SizeDelta = new Vector2(960, 450);
        AddScaleToFit();

        host.Step();

        Assert.Equal(0.5f, target.LocalScale.X, 3);
        Assert.True(host.Log.Contains(LogLevel.Warning, "Skipped HintSelectionPanel scaling as references are null."));
    }

    [Fact]
    public void A_generic_scaler_fits_its_own_size_rounded_halves_to_even()
    {
        // Both sizes end in a half, so rounding to even gives 2 and 4 where rounding up would give
        // 3 and 4. The scale is 1 either way, which is why TargetSize is asserted as well.
        target.SizeDelta = new Vector2(2.5f, 3.5f);
        var scaler = target.SceneObject.AddComponent<ScaleToFitGeneric>();
        scaler.availableSpace = space;
        space.SizeDelta = new Vector2(4, 4);

        host.Step();

        Assert.Equal(new Vector2Int(2, 4), scaler.TargetSize);
        Assert.Equal(1f, target.LocalScale.X, 3);   // min(4 / 2, 4 / 4)
    }

    [Fact]
    public void The_background_follows_a_change_of_the_screen_with_no_round_up_and_no_cap()
    {
        Screen.SetSize(1920, 1080);
        space.SizeDelta = new Vector2(1850, 870);
        var scaler = target.SceneObject.AddComponent<BackgroundScaler>();
        scaler.scaleTarget = target;
        scaler.availableSpace = space;
        host.Step();
        // ScaleToFit turns this same 1850 x 870 space into exactly 1; here the raw 0.964 must
        // survive.
        Assert.Equal(1850f / 1920, target.LocalScale.X, 3);

        space.SizeDelta = new Vector2(3840, 1800);
        Screen.SetSize(3840, 2160);
        host.Step();

        Assert.Equal(2f, target.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(60, "green")]
    [InlineData(31, "green")]
    [InlineData(30, "yellow")]
    [InlineData(11, "yellow")]
    [InlineData(10, "red")]
    [InlineData(0, "red")]
    public void The_frame_rate_is_green_above_30_yellow_from_11_to_30_and_red_at_10_and_below(int fps, string colour)
    {
        // The yellow is 235/255 green and 4/255 blue, written out as floats so that the comparison
        // is exact.
        var expected = colour switch
        {
            "green" => Color.Green,
            "yellow" => new Color(1, 0.92156863f, 0.015686275f, 1),
            _ => Color.Red,
        };

        Assert.Equal(expected, FPSDisplay.ColorFor(fps));
    }

    /// <summary>
    /// The references are set after the component is added but before any step, so callers can
    /// still change options or add the clue panel before the scaler's result is read.
    /// </summary>
    private ScaleToFit AddScaleToFit()
    {
        var scaler = target.SceneObject.AddComponent<ScaleToFit>();
        scaler.availableSpace = space;
        scaler.scaleTarget = target;
        return scaler;
    }
}
