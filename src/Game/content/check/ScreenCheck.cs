using Engine;

/// <summary>
/// Checks what the player sees over the scenario's pictures: no room hotspot lies under one of the game's own
/// buttons (the top bar, the side arrow, the time strip), no dialog hotspot's marker lies over a dialog text, and
/// every dialog text stands out from the picture under it.
/// </summary>
internal static class ScreenCheck
{
    /// <summary>The least contrast ratio (as the web's guidelines measure it) of the dialog texts' large type against their picture.</summary>
    public const double LeastContrast = 3.0;

    private static readonly (string Name, Color Colour)[] TextColours = [("words", DTStyle.Ink), ("clue words", DTStyle.Rust)];

    public static void Run(ScenarioUnderCheck scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        foreach (var element in scenario.Elements)
        {
            var place = scenario.Place("exploration.yaml", "element " + element.id, element.id);
            if (element.type == ExplorationElementType.Background)
            {
                CheckRoom(scenario, element, place);
            }
            else if (element.type == ExplorationElementType.Dialog)
            {
                CheckDialog(scenario, element, place);
            }
        }
    }

    private static void CheckRoom(ScenarioUnderCheck scenario, ExplorationElementSetupData room, ContentPlace place)
    {
        var strip = scenario.Layout.timeStrips.Find(candidate => candidate.rooms.Contains(room.id));
        var buttons = GameButtonAreas.Over(ElementPicture.SizeOf(room), scenario.Layout.quickTravel.Count > 0, strip?.rooms.Count ?? 0).ToList();
        foreach (var hotspot in room.hotspots)
        {
            // The player presses the marker; the rest of the hotspot may well lie under a button.
            foreach (var (name, area) in buttons.Where(button => GameButtonAreas.Overlap(MarkerOf(hotspot), button.Area)))
            {
                scenario.Data.Problems.Add(
                    place.Inner("hotspot " + hotspot.hotspotId, hotspot.hotspotId),
                    $"its marker ({Describe(MarkerOf(hotspot))}) lies under the game's {name} ({Describe(area)}): a press there never reaches the hotspot");
            }
        }
    }

    private static void CheckDialog(ScenarioUnderCheck scenario, ExplorationElementSetupData dialog, ContentPlace place)
    {
        var texts = DialogBuilder.TextsOf(dialog, scenario.Layout);
        foreach (var hotspot in dialog.hotspots)
        {
            var markerArea = MarkerOf(hotspot);
            foreach (var text in texts.Where(text => GameButtonAreas.Overlap(markerArea, text.area)))
            {
                scenario.Data.Problems.Add(
                    place.Inner("hotspot " + hotspot.hotspotId, hotspot.hotspotId),
                    $"its marker ({Describe(markerArea)}) lies over the text \"{text.text.Key}\" ({Describe(text.area)})");
            }
        }

        if (dialog.backgroundParameters.backgroundAsset is not { } picture || Resources.LoadBytes(picture.Path) is not { } bytes || PngPixels.Read(bytes) is not { } pixels)
        {
            return;
        }

        foreach (var text in texts)
        {
            var mean = pixels.Mean(text.area);
            var under = new Color((float)(mean.R / 255), (float)(mean.G / 255), (float)(mean.B / 255));
            foreach (var (name, colour) in TextColours.Where(candidate => Contrast(candidate.Colour, under) < LeastContrast))
            {
                scenario.Data.Problems.Add(
                    place.Inner("text " + text.text.Key, "textKeys"),
                    $"its {name} stand out {Contrast(colour, under):0.0} : 1 from the picture under them ({picture.Path}, {Describe(text.area)}); they need {LeastContrast:0.0} : 1");
            }
        }
    }

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Color a, Color b)
    {
        double lighter = Math.Max(Luminance(a), Luminance(b)), darker = Math.Min(Luminance(a), Luminance(b));
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(Color colour) => (0.2126 * Linear(colour.R)) + (0.7152 * Linear(colour.G)) + (0.0722 * Linear(colour.B));

    private static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    // The pulsing marker in the middle of the hotspot.
    private static PixelArea MarkerOf(HotspotSetupData hotspot)
    {
        var size = HotspotBuilder.MarkerSize;
        return new PixelArea(hotspot.hotspotPosition.x - (int)(size.X / 2), hotspot.hotspotPosition.y - (int)(size.Y / 2), (int)size.X, (int)size.Y);
    }

    private static string Describe(PixelArea area) => $"x {area.x}..{area.x + area.width}, y {area.y}..{area.y + area.height}";
}
