/*
 * Opens the shipped scenes at many window shapes and hands what they offer to Reach, which fails
 * for any element outside the safe area or covered by another. The screen is sized before the
 * services start and a scene opens, and the resize test then changes it during play. Each state,
 * such as a room, close-up, page, dialog or movie, is opened, given time to settle, checked and
 * closed again, because anything left open could cover the next one. Cases share OpenCase and the
 * two helpers that walk through the pages and the dialogs.
 */
using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.Presentation;

/// <summary>
/// At every screen shape from 4:3 to 32:9, everything a player presses in every shipped scene kind lies inside
/// the window and is the first thing the pointer meets there (nothing covers it): the menus, the chapter map
/// and its movies, the settings, every room, close-up, page and dialog of every case, and the clue panel.
/// </summary>
public sealed class ScreenShapeTests : IDisposable
{
    private const string FirstScenario = "chapter_01_scenario_01";
    private readonly GameTestBed bed = new();

    public static TheoryData<int, int> Shapes => new()
    {
        { 1024, 768 },   // 4:3
        { 1280, 1024 },  // 5:4
        { 1680, 1050 },  // 16:10
        { 1920, 1080 },  // 16:9
        { 2560, 1080 },  // 21:9
        { 3840, 1080 },  // 32:9
        { 3840, 2160 },  // 16:9, large
    };

    /// <summary>
    /// Pairs each scene name with each shape, so every case adds seven rows. Enumerating the theory
    /// data yields untyped rows, hence the casts back to int.
    /// </summary>
    public static TheoryData<string, int, int> CasesAtEveryShape()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var scene in ScenarioScenes.SceneNames())
        {
            foreach (var shape in Shapes)
            {
                rows.Add(scene, (int)shape[0], (int)shape[1]);
            }
        }

        return rows;
    }

    public void Dispose() => bed.Dispose();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_main_menu_the_chapter_map_the_settings_each_of_their_dialogs_and_every_movie_can_be_pressed(int width, int height)
    {
        Screen.SetSize(width, height);
        bed.StartServices();
        foreach (var sceneName in new[] { MainMenuSceneBuilder.SceneName, ScenarioSelectionSceneBuilder.SceneName, SettingsSceneBuilder.SceneName })
        {
            // Opening each scene in turn and stepping a few frames lets its layout settle before
            // positions are read.
            var scene = bed.Open(sceneName);
            bed.Host.StepFrames(3);
            Reach.AssertReachable(sceneName, scene.Roots.SelectMany(Reach.Interactables));
            AssertEveryDialogReachable(sceneName);
        }

        // The loop above ended on the settings, so the chapter map is opened again to get at its
        // movie player.
        bed.Open(ScenarioSelectionSceneBuilder.SceneName);
        bed.Host.StepFrames(3);
        var player = SceneObject.FindObjectOfType<IntermisionAnimationPlayer>(includeInactive: true)!;
        foreach (var movie in ContentAssets.MovieNames())
        {
            player.ShowAndPlay(movie, player.Hide);
            bed.Host.AdvanceSeconds(2);
            // AssertReachable passes on an empty list, so this makes sure that a playing movie
            // offers something to press.
            Assert.NotEmpty(Reach.Interactables(player.SceneObject));
            Reach.AssertReachable(movie + " as it plays", Reach.Interactables(player.SceneObject));
            // Together with the two seconds above this allows a movie 62 seconds to reach its end,
            // where its controls are checked again.
            bed.Host.AdvanceSeconds(60);
            Reach.AssertReachable(movie + " at its end", Reach.Interactables(player.SceneObject));
            player.OnClose();
            bed.Host.AdvanceSeconds(1);
        }
    }

    [Theory]
    [MemberData(nameof(CasesAtEveryShape))]
    public void Every_room_close_up_page_and_dialog_of_a_case_and_its_clue_panel_can_be_pressed(string sceneName, int width, int height)
    {
        OpenCase(sceneName, width, height);
        var scenario = ScenarioController.Instance!;
        foreach (var room in scenario.explorationController!.backgrounds)
        {
            // No move is made when the room is already the visible one, as the room the case opens
            // in is.
            if (scenario.VisibleRoom() is { } from && from.SceneObject != room)
            {
                scenario.MoveToNewExplorationBackground(from.SceneObject, room, ActionType.Navigation_Time);
                bed.Host.AdvanceSeconds(2);
            }

            // The top bar and the arrow are checked again in each room, since a room's own
            // elements could cover them.
            Reach.AssertReachable(room.Name, Reach.Interactables(room).Concat(RoomControls()));
        }

        foreach (var dialog in scenario.explorationController.dialogs.Select(dialog => dialog.GetComponent<ExplorationDialog>()!))
        {
            dialog.ActivateDialog(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            bed.Host.AdvanceSeconds(1);
            Reach.AssertReachable(dialog.SceneObject.Name, Reach.Interactables(dialog.SceneObject));
            // Closed the way a player does it, by the background, and given a second so that it
            // cannot cover the next close-up.
            dialog.OnBackgroundPressed();
            bed.Host.AdvanceSeconds(1);
        }

        AssertEveryPageAndTheCluePanelReachable();
        AssertEveryDialogReachable(sceneName);

        // Completion comes last because it ends the case that the checks above play in.
        scenario.OnScenarioCompleted("screen shapes");
        bed.Host.AdvanceSeconds(6);
        var completion = SceneObject.FindObjectOfType<ScenarioCompletionPanelController>()!;
        Reach.AssertReachable("the completion panel", Reach.Interactables(completion.SceneObject));
    }

    [Fact]
    public void A_window_resized_while_playing_refits_the_room_a_close_up_and_a_dialog_and_keeps_the_pages_at_their_place()
    {
        OpenCase(FirstScenario, 1920, 1080);
        var room = ScenarioController.Instance!.VisibleRoom()!.SceneObject;
        var arrow = GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow");
        var closeUp = ScenarioController.Instance.explorationController!.dialogs[0].GetComponent<ExplorationDialog>()!;
        var menu = SceneObject.FindObjectOfType<ScenarioMenu>(includeInactive: true)!;
        // The shapes alternate between narrower and wider than 16:9, so each resize has to undo
        // the fit of the one before.
        var shapes = new[] { (1024, 768), (3840, 1080), (1280, 1024), (2560, 1080) };

        foreach (var (width, height) in shapes)
        {
            Resize(width, height);
            var roomBounds = Reach.Bounds(room);
            // The room's picture must keep 16:9 in a window of any shape; it is compared to two
            // decimals, 1.78.
            Assert.Equal(1920f / 1080, roomBounds.Width / roomBounds.Height, 2);   // never stretched
            // The arrow must stay on the window's left edge, to the nearest pixel.
            Assert.Equal(0, Reach.Bounds(arrow).XMin, 0);
            Reach.AssertReachable("the room", Reach.Interactables(room).Append(arrow));
        }

        // The close-up is opened once and stays open through the resizes, so an open one must
        // refit itself and not only be placed well when it opens.
        closeUp.ActivateDialog(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        bed.Host.AdvanceSeconds(1);
        foreach (var (width, height) in shapes)
        {
            Resize(width, height);
            Reach.AssertReachable("the open close-up", Reach.Interactables(closeUp.SceneObject));
        }

        closeUp.OnBackgroundPressed();
        bed.Host.AdvanceSeconds(1);
        menu.ShowScenarioMenu();
        bed.Host.AdvanceSeconds(1);
        foreach (var (width, height) in shapes)
        {
            Resize(width, height);
            Reach.AssertReachable("the open scenario menu", Reach.Interactables(menu.scenarioMenuDialog!));
        }

        // The menu is put away before the arrow is clicked, so the pages are shown without a
        // dialog over them.
        menu.HideScenarioMenu();
        bed.Host.AdvanceSeconds(1);
        bed.Host.Click(arrow);
        bed.Host.AdvanceSeconds(1);
        Resize(2560, 1080);
        var panel = Rect.Bounding(GameTestBed.Find("ScenarioCanvas/ThinkingPanel").GetRectTransform().GetWorldCorners());
        Assert.Equal(1280, panel.Center.X, 0);   // the shown pages stay in the middle
    }

    [Fact]
    public void With_an_inset_safe_area_everything_stays_inside_it_and_nothing_in_the_margin_catches_the_pointer()
    {
        // The inset is a tenth on each side, so the safe area runs from 160 to 1440 across and
        // from 90 to 810 up. The points tested below lie in the four margins: 80 and 1520 across,
        // 40 and 860 up.
        OpenCase(FirstScenario, 1600, 900, safeArea: new Rect(160, 90, 1280, 720));
        var room = ScenarioController.Instance!.VisibleRoom()!.SceneObject;
        Reach.AssertReachable("the room", Reach.Interactables(room).Concat(RoomControls()));

        // The pages and the clue panel rest just past the safe area's edges, in the margin.
        foreach (var point in new[] { new Vector2(80, 450), new Vector2(1520, 450), new Vector2(800, 40), new Vector2(800, 860) })
        {
            Assert.Null(Raycaster.Raycast(point));
        }

        AssertEveryPageAndTheCluePanelReachable();
    }

    /// <summary>
    /// The size and any safe area are set before the scene opens, so the case is laid out for them
    /// from the start. A null safe area leaves the one the screen already has.
    /// </summary>
    private void OpenCase(string sceneName, int width, int height, Rect? safeArea = null)
    {
        Screen.SetSize(width, height);
        if (safeArea is { } area)
        {
            Screen.SetSafeArea(area);
        }

        bed.StartServices();
        bed.Open(sceneName);
        ScenarioScene.ClickPastTheIntro(bed.Host);
        bed.Host.StepFrames(3);
    }

    /// <summary>
    /// Two frames let the components react to the new size, and the flush then finishes pending
    /// layout so that bounds read straight afterwards are current.
    /// </summary>
    private void Resize(int width, int height)
    {
        Screen.SetSize(width, height);
        bed.Host.StepFrames(2);
        LayoutRebuilder.FlushAll();
    }

    /// <summary>
    /// The arrow is added by hand because it lies under the thinking panel and not under the top
    /// bar. The top bar is searched anew at each call, so the list follows what is active at that
    /// moment.
    /// </summary>
    private static IEnumerable<SceneObject> RoomControls() =>
        Reach.Interactables(GameTestBed.Find("ScenarioCanvas/TopBar")).Append(GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));

    /// <summary>
    /// With every clue word collected and every page discovered, each page in turn: the page buttons and the page's
    /// blanks and buttons, then the clue panel that a press on the page's first blank opens.
    /// </summary>
    private void AssertEveryPageAndTheCluePanelReachable()
    {
        // The menu component is added on its own object just for its handlers; the step lets it
        // start before they are called.
        var tools = SceneManager.ActiveScene!.CreateRoot("Tools").AddComponent<ScenarioDebugMenu>();
        bed.Host.Step();
        tools.OnAddAllHints();
        tools.OnAllTinkingElementDiscovered();
        bed.Host.AdvanceSeconds(15);   // the collected words have flown to the counter
        bed.Host.Click(GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        bed.Host.AdvanceSeconds(1);

        var selector = SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!;
        // Buttons of inactive pages are left out, and the list is fixed here so that the clicks
        // below cannot change what is being walked through.
        var pageButtons = selector.selectorButtons.Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.SceneObject).ToList();
        Assert.NotEmpty(pageButtons);
        var thinking = SceneServices.Find<ThinkingController>()!;

        // Each page alone (a second press puts it back), and the clue panel its first blank opens.
        foreach (var pageButton in pageButtons)
        {
            var page = pageButton.GetComponent<CollectedThinkingElementsSelectorButton>()!.GetThinkingElement()!;
            bed.Host.Click(pageButton);
            bed.Host.AdvanceSeconds(1);
            // The click toggles a page, so this confirms that it was brought into focus and not
            // put away.
            Assert.True(page.IsFocussedElement());
            // The page buttons are checked along with the page, since an open page must not cover
            // the way to the others.
            Reach.AssertReachable(page.SceneObject.Name, pageButtons.Concat(Reach.Interactables(page.SceneObject)));
            // A page without an active blank cannot open the clue panel, so only its own elements
            // are checked.
            if (page.Blanks().FirstOrDefault(label => label.SceneObject.ActiveInHierarchy) is { } blank)
            {
                bed.Host.Click(blank.SceneObject);
                bed.Host.AdvanceSeconds(1);
                var cluePanel = SceneServices.Find<HintSelectionPanel>()!;
                Assert.True(cluePanel.isShowing);
                Reach.AssertReachable("the clue panel for " + page.SceneObject.Name, Reach.Interactables(cluePanel.SceneObject));
            }

            // The second press puts the page away, so the next one is again shown alone.
            bed.Host.Click(pageButton);
            bed.Host.AdvanceSeconds(1);
        }

        // Two pages side by side, and the clue panel of a blank on the second.
        var pair = pageButtons.Select(button => (Button: button, Page: button.GetComponent<CollectedThinkingElementsSelectorButton>()!.GetThinkingElement()!))
            .Where(entry => entry.Page.Blanks().Any(label => label.SceneObject.ActiveInHierarchy)).Take(2).ToList();
        // Side by side needs two pages with an active blank; a case with fewer has nothing more to
        // check.
        if (pair.Count < 2)
        {
            return;
        }

        bed.Host.Click(pair[0].Button);
        bed.Host.Click(pair[1].Button);
        bed.Host.AdvanceSeconds(1);
        // Confirms that the second click added its page and did not replace the first, as the
        // check of the pair depends on it.
        Assert.Equal(2, thinking.GetFoccusedThinkingElements().Count);
        Reach.AssertReachable("two pages side by side", pageButtons.Concat(pair.SelectMany(entry => entry.Page.Blanks().Select(blank => blank.SceneObject))));
        // The blank is taken from the second page so that the panel is tested when opened from
        // there, with the first page still beside it.
        bed.Host.Click(pair[1].Page.Blanks().First(label => label.SceneObject.ActiveInHierarchy).SceneObject);
        bed.Host.AdvanceSeconds(1);
        Assert.True(SceneServices.Find<HintSelectionPanel>()!.isShowing);
        Reach.AssertReachable("the clue panel beside two pages", Reach.Interactables(SceneServices.Find<HintSelectionPanel>()!.SceneObject));
    }

    /// <summary>Each dialog of the screens now loaded, opened alone: its buttons, and nothing over them.</summary>
    private void AssertEveryDialogReachable(string where)
    {
        // Dialogs are recognised by their children and not by a type, and most start inactive, so
        // all rectangles are searched, hidden ones included.
        var dialogs = SceneObject.FindObjectsOfType<RectTransform>(includeInactive: true)
            .Select(rect => rect.SceneObject)
            .Where(IsDialog)
            .ToList();
        // Without this, a scene in which no dialog was recognised would pass unchecked.
        Assert.NotEmpty(dialogs);
        // Dialogs under an inactive parent could not appear, and those already open are skipped.
        // The filter runs as the loop reaches each dialog, so it sees the state left after the
        // previous one was closed.
        foreach (var dialog in dialogs.Where(dialog => dialog.Parent!.ActiveInHierarchy && !dialog.ActiveSelf))
        {
            // A dialog with its own show fills itself as it opens (how to play starts at its first page).
            var shows = SceneObject.FindObjectsOfType<UIDialog>(includeInactive: true).FirstOrDefault(ui => ui.GetHolder() == dialog);
            // A dialog that is no UIDialog's holder has no show of its own, so it is simply
            // switched on and later off.
            if (shows is null)
            {
                dialog.SetActive(true);
            }
            else
            {
                shows.Show();
            }

            bed.Host.AdvanceSeconds(1);
            Reach.AssertReachable(where + ", " + dialog.Name, Reach.Interactables(dialog));
            if (shows is null)
            {
                dialog.SetActive(false);
            }
            else
            {
                shows.Hide();
            }

            // The wait lets a closing dialog go away before the next is opened, as its dimmed
            // screen would otherwise catch the pointer.
            bed.Host.AdvanceSeconds(1);
        }
    }

    // The shell's dialogs are a dimmed screen with a panel in the middle.
    private static bool IsDialog(SceneObject candidate) =>
        candidate.Parent is not null
        && candidate.Children.Any(child => child.Name == "Dim")
        && candidate.Children.Any(child => child.Name == "Panel");
}
