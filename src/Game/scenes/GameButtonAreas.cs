using Engine;

/// <summary>
/// Where the scenario screen's own buttons lie over a room, in the room picture's pixels (y down): the menu and
/// back buttons at the top left, the top bar's buttons at the top right, the side arrow that slides the deduction pages in at the left edge, and the room's
/// strip of time buttons at the bottom. Taken from the builders' own sizes, so that a hotspot under one of them
/// can be found before anyone plays.
/// </summary>
public static class GameButtonAreas
{
    /// <summary>Each button area over a room of <paramref name="roomSize"/>; <paramref name="timeButtons"/> is the number of rooms of its time strip (0 without one).</summary>
    public static IEnumerable<(string Name, PixelArea Area)> Over(Vector2 roomSize, bool quickTravel, int timeButtons)
    {
        // The room is drawn at its pixel size in the middle of the 1920 x 1080 canvas.
        var canvas = ScenarioSceneBuilder.ReferenceResolution;
        int left = (int)((canvas.X - roomSize.X) / 2), top = (int)((canvas.Y - roomSize.Y) / 2);

        var barButtons = quickTravel ? 2 : 1;
        var barWidth = TopBarBuilder.ClueButtonSize.X + (barButtons * (TopBarBuilder.IconButtonSize.X + TopBarBuilder.Margin));
        yield return ("top bar", new PixelArea(
            (int)(canvas.X - TopBarBuilder.Margin - barWidth) - left, (int)TopBarBuilder.Margin - top, (int)barWidth, (int)TopBarBuilder.ClueButtonSize.Y));

        var shellButton = ScenarioShell.BarButtonSize;
        var firstLeft = ScenarioShell.BarButtonCentres[0] - (shellButton.X / 2);
        yield return ("menu and back buttons", new PixelArea(
            (int)firstLeft - left,
            (int)((ScenarioShell.TopBarHeight - shellButton.Y) / 2) - top,
            (int)(ScenarioShell.BarButtonCentres[^1] + (shellButton.X / 2) - firstLeft),
            (int)shellButton.Y));

        var arrow = ThinkingPanelBuilder.ArrowSize;
        var arrowCentre = (canvas.Y / 2) - ThinkingPanelBuilder.HiddenPosition.Y;
        yield return ("side arrow", new PixelArea(-left, (int)(arrowCentre - (arrow.Y / 2)) - top, (int)arrow.X, (int)arrow.Y));

        if (timeButtons > 0)
        {
            var width = (timeButtons * TimeStripBuilder.ButtonSize.X) + ((timeButtons - 1) * TimeStripBuilder.Spacing);
            yield return ("time strip", new PixelArea(
                (int)((roomSize.X - width) / 2), (int)(roomSize.Y - TimeStripBuilder.BottomMargin - TimeStripBuilder.ButtonSize.Y), (int)width, (int)TimeStripBuilder.ButtonSize.Y));
        }
    }

    /// <summary>True when the two areas share pixels.</summary>
    public static bool Overlap(PixelArea a, PixelArea b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
