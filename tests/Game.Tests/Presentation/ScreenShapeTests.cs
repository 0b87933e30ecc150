using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.Presentation;

/// <summary>
/// At every screen shape from 4:3 to 32:9, what a player presses in the main menu, a room and a page lies
/// inside the window and is the first thing the pointer meets there (nothing covers it).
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

    public void Dispose() => bed.Dispose();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_main_menu_s_buttons_are_inside_the_window_and_uncovered(int width, int height)
    {
        Screen.SetSize(width, height);
        bed.StartServices();
        bed.Open(MainMenuSceneBuilder.SceneName);
        bed.Host.StepFrames(3);

        AssertReachable(ActiveButtons().Where(button => button.SceneObject.Name.StartsWith("Package_", StringComparison.Ordinal) || button.SceneObject.Name is "Exit"));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_room_s_hotspots_the_top_bar_and_the_arrow_to_the_pages_are_inside_the_window_and_uncovered(int width, int height)
    {
        OpenRoom(width, height);

        var hotspots = ScenarioController.Instance!.VisibleRoom()!.SceneObject.GetComponentsInChildren<HotspotController>()
            .Where(hotspot => hotspot.SceneObject.ActiveInHierarchy)
            .Select(hotspot => hotspot.SceneObject)
            .ToList();
        Assert.NotEmpty(hotspots);
        AssertReachable(hotspots);
        AssertReachable(ActiveButtons().Where(button => button.SceneObject.Parent?.Name == "TopBar" || button.SceneObject.Name == "SwitchArrow"));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_page_s_blanks_and_the_page_buttons_are_inside_the_window_and_uncovered(int width, int height)
    {
        OpenRoom(width, height);
        bed.Host.Click(GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        bed.Host.AdvanceSeconds(1);
        var selector = SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!;
        var pageButtons = selector.selectorButtons.Where(button => button.SceneObject.ActiveInHierarchy).Select(button => button.SceneObject).ToList();
        Assert.NotEmpty(pageButtons);
        AssertReachable(pageButtons);

        bed.Host.Click(pageButtons[0]);
        bed.Host.AdvanceSeconds(1);
        var page = SceneServices.Find<ThinkingController>()!.GetFocussedScenarioElement()!;
        var blanks = page.Blanks().Where(blank => blank.SceneObject.ActiveInHierarchy).Select(blank => blank.SceneObject).ToList();
        Assert.NotEmpty(blanks);
        AssertReachable(blanks);
    }

    [Fact]
    public void A_window_resized_while_playing_refits_the_room_and_keeps_the_pages_at_their_place()
    {
        OpenRoom(1920, 1080);
        var room = ScenarioController.Instance!.VisibleRoom()!.SceneObject;
        var arrow = GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow");

        foreach (var (width, height) in new[] { (1024, 768), (3840, 1080), (1280, 1024) })
        {
            Screen.SetSize(width, height);
            bed.Host.StepFrames(2);

            LayoutRebuilder.FlushAll();
            var roomBounds = Rect.Bounding(room.GetRectTransform().GetWorldCorners());
            Assert.Equal(1920f / 1080, roomBounds.Width / roomBounds.Height, 2);   // never stretched
            Assert.Equal(0, Rect.Bounding(arrow.GetRectTransform().GetWorldCorners()).XMin, 0);
            AssertReachable(room.GetComponentsInChildren<HotspotController>().Select(hotspot => hotspot.SceneObject).Append(arrow));
        }

        bed.Host.Click(arrow);
        bed.Host.AdvanceSeconds(1);
        Screen.SetSize(2560, 1080);
        bed.Host.StepFrames(2);
        LayoutRebuilder.FlushAll();
        var panel = Rect.Bounding(GameTestBed.Find("ScenarioCanvas/ThinkingPanel").GetRectTransform().GetWorldCorners());
        Assert.Equal(1280, panel.Center.X, 0);   // the shown pages stay in the middle
    }

    private void OpenRoom(int width, int height)
    {
        Screen.SetSize(width, height);
        bed.StartServices();
        bed.Open(FirstScenario);
        ScenarioScene.ClickPastTheIntro(bed.Host);
        bed.Host.StepFrames(3);
    }

    private static IEnumerable<Button> ActiveButtons() =>
        SceneObject.FindObjectsOfType<Button>().Where(button => button.SceneObject.ActiveInHierarchy && button.Interactable);

    private static void AssertReachable(IEnumerable<Component> components) => AssertReachable(components.Select(component => component.SceneObject));

    private static void AssertReachable(IEnumerable<SceneObject> targets)
    {
        LayoutRebuilder.FlushAll();
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var problems = new List<string>();
        foreach (var target in targets)
        {
            var rect = target.GetRectTransform();
            var bounds = Rect.Bounding(rect.GetWorldCorners());
            var centre = bounds.Center;
            if (bounds.XMin < -0.5f || bounds.YMin < -0.5f || bounds.XMax > window.XMax + 0.5f || bounds.YMax > window.YMax + 0.5f)
            {
                problems.Add($"{target.Name} at {bounds} leaves the window {window}");
            }
            else if (Raycaster.Raycast(centre) is not { } hit || !IsSelfOrBelow(hit.SceneObject, target))
            {
                problems.Add($"{target.Name} at {bounds} is covered by {Raycaster.Raycast(centre)?.SceneObject.Name ?? "nothing it catches"}");
            }
        }

        Assert.True(problems.Count == 0, $"at {Screen.Width}x{Screen.Height}:\n" + string.Join("\n", problems));
    }

    private static bool IsSelfOrBelow(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }
}
