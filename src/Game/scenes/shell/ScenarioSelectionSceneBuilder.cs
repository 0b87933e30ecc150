/*
 * Builds the whole selection scene in one pass of Build, with a ScenarioSelection on the canvas
 * holding the parts that are made. Page backgrounds come first, then one element per scenario from
 * BuildElement, then the arrows, the menu button, the intermission props, the completion panel and
 * the player; later siblings are drawn over earlier ones, so this order matters. Scrolls of
 * different chapters are stacked on the same positions, and nothing here hides those of other
 * chapters. Each scroll keeps its own state in a ScenarioSelectionElement, which receives the
 * locked and unlocked variants together.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The scenario selection: a map per chapter page with the chapter's scenarios as scrolls along it, the
/// chapter name on the ribbon, page arrows, the way back to the main menu and the completion panel that
/// a completed scenario's eye reopens; the story props on the maps and the intermission player over them.
/// </summary>
public static class ScenarioSelectionSceneBuilder
{
    public const string SceneName = GameGlobals.sceneNameScenarionSelection;

    /// <summary>
    /// How many different map pictures exist; further pages use them again in turn.
    /// </summary>
    private const int PagePictureCount = 3;
    /// <summary>
    /// Numeral pictures are numbered 01 to 06, in a locked and an unlocked set.
    /// </summary>
    private const int NumeralCount = 6;
    private const string SelectionArt = "art/menus/scenario_selection/";

    /// <summary>The scenario's vignette on its scroll.</summary>
    public static string ThumbnailPath(string sceneName) => SelectionArt + "scenario_thumb_" + sceneName + ".png";

    /// <summary>Builds the selection; with <paramref name="movie"/> it plays that movie as it opens.</summary>
    public static void Build(Scene scene, string? movie = null)
    {
        // The services go in before the catalogue is asked for from the same scene.
        StartUpServices.AddTo(scene);
        var chapters = StartUpServices.Catalogue(scene);
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        var selection = canvas.SceneObject.AddComponent<ScenarioSelection>();
        // Pages are counted within a package, not summed: packages of two and four chapters give
        // four pages. Chapters without scenarios are left out of the count, and an empty catalogue
        // still gives one page.
        for (int page = 0; page < PageCount(chapters); page++)
        {
            // Page indexes start at 0 and picture numbers at 01, so pages 0, 1 and 2 take 01, 02
            // and 03, and page 3 starts again at 01. The invariant culture keeps the file name the
            // same under any system language.
            string picture = "art/menus/chapters/chapter_page_" + ((page % PagePictureCount) + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".png";
            selection.chapterBackgrounds.Add(ShellUi.Background(canvas, "Page_" + page, picture).SceneObject);
        }

        var chapterName = ShellUi.OnPicture(canvas, "ChapterName", 88, new Vector2(580, 70));
        selection.chapterName = ShellUi.Label(chapterName, string.Empty, 40, ShellArt.Ink, font: ShellArt.TitleFont);
        // The numerals are loaded once, and the same two lists are shared by the elements, so
        // changing a list through one element would change it for the others.
        var numerals = (Unlocked: Numerals("numeral_unlocked_"), Locked: Numerals("numeral_locked_"));
        foreach (var chapter in chapters)
        {
            for (int i = 0; i < chapter.scenarioData.Count; i++)
            {
                // A scenario without a scene name gets no element, but it still counts in the
                // index and the total, so its place on the map stays empty and its neighbours
                // don't move.
                if (BuildElement(canvas, chapter.scenarioData[i], ElementPosition(i, chapter.scenarioData.Count), numerals) is { } element)
                {
                    selection.scenarioSelectionElements.Add(element);
                }
            }
        }

        selection.buttonPreviousChapter = ShellUi.IconButton(canvas, "PreviousChapter", new Vector2(0f, 0.5f), new Vector2(70, 0), "art/ui/icons/icon_arrow.png", selection.OnPreviousChapter);
        // The same arrow picture serves both directions; this one is turned half round.
        selection.buttonPreviousChapter.RectTransform.LocalRotation = 180;
        selection.buttonNextChapter = ShellUi.IconButton(canvas, "NextChapter", new Vector2(1f, 0.5f), new Vector2(-70, 0), "art/ui/icons/icon_arrow.png", selection.OnNextChapter);
        // On the desk above the map's corner, where it covers none of the map's pictures.
        ShellUi.TextButton(canvas, "MainMenu", new Vector2(0f, 1f), new Vector2(210, -50), "selection_main_menu", selection.OnMainMenuButtonPress, width: 320);
        selection.intermissionProps.AddRange(IntermissionPropBuilder.Build(canvas));
        selection.chapterCompletePanelRoot = ShellUi.Fill(canvas, "ChapterCompleteRoot");
        selection.scenarioCompletionDialog = CompletionPanelBuilder.Build(canvas, chapters);
        var player = IntermissionPlayerBuilder.Build(canvas);
        selection.intermissionAnimationPlayer = player;
        // Without a movie the component isn't added at all, so an ordinary opening of the scene
        // starts nothing by itself.
        if (movie is not null)
        {
            var onOpen = canvas.SceneObject.AddComponent<IntermissionOnOpen>();
            (onOpen.movie, onOpen.selection, onOpen.player) = (movie, selection, player);
        }
    }

    // As many pages as the package with the most chapters has; a chapter belongs to its first scenario's package.
    private static int PageCount(List<ChapterSetupData> chapters) =>
        chapters.Where(chapter => chapter.scenarioData.Count > 0)
            .GroupBy(chapter => chapter.scenarioData[0].packageName)
            .Select(package => package.Count())
            .DefaultIfEmpty(1)
            .Max();

    // The scrolls of a chapter take turns above and below a line across the map.
    private static Vector2 ElementPosition(int index, int count)
    {
        // Spreads the scrolls evenly from -480 to 480: four of them stand at -480, -160, 160 and
        // 480. A single scroll is centred, which also avoids dividing by count - 1 when that is
        // zero.
        float x = count == 1 ? 0 : -480 + (960f * index / (count - 1));
        return new Vector2(x, index % 2 == 0 ? 90 : -170);
    }

    // Light type on a dark plate under the title, hidden until the locked scenario is pressed.
    private static void BuildLockedNotice(RectTransform element, ScenarioSelectionElement selectionElement)
    {
        var notice = ShellUi.Place(element, "LockedNotice", new Vector2(0.5f, 0f), new Vector2(0, -34), new Vector2(520, 60));
        var plate = notice.SceneObject.AddComponent<Image>();
        plate.Sprite = ShellArt.Sprite("art/ui/clue_label.png", new RectOffset(20, 20, 20, 20));
        plate.Type = ImageType.Sliced;
        plate.Color = ShellArt.Ink;
        // The plate covers part of the element's area, so it is kept from taking the presses meant
        // for the scroll.
        plate.RaycastTarget = false;
        selectionElement.lockedNoticeText = ShellUi.Label(ShellUi.Fill(notice, "Text", 18, 18, 4, 6), string.Empty, 28, ShellArt.PaperLight);
        selectionElement.lockedNotice = notice.SceneObject;
        // The whole element is the target, so its scroll, number, title and notice move together.
        selectionElement.shakeTarget = element;
        notice.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Reads the pictures in number order, so number n is at index n - 1. OfType drops a null
    /// sprite, and a missing picture would then move the later numerals one place down the list.
    /// </summary>
    private static List<Sprite> Numerals(string prefix) =>
        Enumerable.Range(1, NumeralCount)
            .Select(number => ShellArt.Sprite(SelectionArt + prefix + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".png"))
            .OfType<Sprite>()
            .ToList();

    /// <summary>
    /// Makes one scenario's scroll with its number, title and locked notice, and returns null when
    /// the scenario has no scene name, since the object's name and the thumbnail's path are both
    /// made from it.
    /// </summary>
    private static ScenarioSelectionElement? BuildElement(RectTransform canvas, ScenarioSetupData scenario, Vector2 position, (List<Sprite> Unlocked, List<Sprite> Locked) numerals)
    {
        if (ScenarioSceneName.Of(scenario) is not { } sceneName)
        {
            return null;
        }

        var rect = ShellUi.Centre(canvas, "Scenario_" + sceneName, new Vector2(320, 300), position);
        var element = rect.SceneObject.AddComponent<ScenarioSelectionElement>();
        element.chapterNumber = scenario.ChapterNumber;
        element.scenarioNumber = scenario.ScenarioNumber;
        element.unlockedNumbers = numerals.Unlocked;
        element.lockedNumbers = numerals.Locked;

        // Both scrolls sit on the same spot, so either can stand in for the other; the element
        // receives both and the choice between them isn't made here.
        var lockedScroll = ShellUi.Place(rect, "LockedScroll", new Vector2(0.5f, 1f), new Vector2(0, -110), Vector2.Zero);
        var unlockedScroll = ShellUi.Place(rect, "UnlockedScroll", new Vector2(0.5f, 1f), new Vector2(0, -110), Vector2.Zero);
        element.lockedScroll = lockedScroll.SceneObject;
        element.unlockedScroll = unlockedScroll.SceneObject;
        element.bwElements.Add(ShellUi.Picture(lockedScroll, SelectionArt + "scenario_scroll_locked.png"));
        element.bwElements.Add(ShellUi.Picture(unlockedScroll, SelectionArt + "scenario_scroll_unlocked.png"));
        // The thumbnail is optional: when the picture isn't found, the scroll is built without
        // one.
        if (ShellArt.OptionalSprite(ThumbnailPath(sceneName)) is { } thumbnail)
        {
            var thumb = ShellUi.Centre(unlockedScroll, "Thumbnail", thumbnail.Size, new Vector2(0, -4)).SceneObject.AddComponent<Image>();
            thumb.Sprite = thumbnail;
            element.bwElements.Add(thumb);
        }

        // As a child of the unlocked scroll, the eye is shown and hidden with it.
        ShellUi.IconButton(unlockedScroll, "Eye", Vector2.One, new Vector2(-18, -18), "art/ui/icons/icon_eye.png", element.OnEyePress, size: 80);
        // The image gets no sprite here; the element holds it along with the two numeral lists to
        // pick from. It belongs to the element rather than to a scroll, so it stays when the
        // scrolls are swapped.
        var number = ShellUi.Place(rect, "Number", new Vector2(0f, 1f), new Vector2(22, -30), new Vector2(96, 96)).SceneObject.AddComponent<Image>();
        element.number = number;
        element.bwElements.Add(number);
        var title = ShellUi.Place(rect, "Title", new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(380, 64));
        var plate = title.SceneObject.AddComponent<Image>();
        plate.Sprite = ShellArt.Sprite("art/ui/clue_label.png", new RectOffset(20, 20, 20, 20));
        plate.Type = ImageType.Sliced;
        element.bwElements.Add(plate);
        ShellUi.Label(ShellUi.Fill(title, "Text", 16, 16, 4, 8), ScenarioShownName.Of(scenario), 34, ShellArt.Ink, font: ShellArt.TitleFont);
        BuildLockedNotice(rect, element);
        // The button covers the whole element, locked or not, so OnPress has to deal with both
        // cases.
        ShellUi.MakeButton(rect.SceneObject, element.OnPress);
        HoverLift.AddTo(rect.SceneObject, scale: 1.05f);
        return element;
    }
}
