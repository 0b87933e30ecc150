/*
 * Tries two panel components on a bare canvas, without the scenario scene: one sets its size on
 * creation, the other follows a drag up to a limit.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

public sealed class ThinkingPanelPartsTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private RectTransform canvas = null!;

    public ThinkingPanelPartsTests()
    {
        host.AddScene("Panel", scene =>
        {
            // The scene callback fills this field, so it is usable only once the constructor has
            // loaded the scene.
            canvas = UIObject.Create("Canvas");
            scene.AddRoot(canvas.SceneObject);
            canvas.SceneObject.AddComponent<Canvas>();
        });
        host.LoadScene("Panel");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_thinking_panel_takes_its_full_size_when_created()
    {
        var panel = UIObject.Create("ThinkingPanel", canvas);
        panel.SceneObject.AddComponent<AutoMaxThinkingPanel>();

        // No frame is stepped first, so the size must be set while the component is being added.
        Assert.Equal(new Vector2(1600, 840), panel.SizeDelta);
    }

    [Fact]
    public void A_draggable_panel_follows_the_pointer_within_its_reach()
    {
        var panel = UIObject.Create("Draggable", canvas);
        panel.SizeDelta = new Vector2(400, 300);
        panel.SceneObject.AddComponent<Image>();
        panel.SceneObject.AddComponent<DraggablePanel>();
        var start = host.ScreenPointOf(panel.SceneObject);

        host.Drag(start, start + new Vector2(300, -100));
        Assert.Equal(new Vector2(300, -100), panel.AnchoredPosition);

        // Unlimited, the panel would go from (300, -100) to (1200, 800); it stops at (960, 450).
        host.Drag(host.ScreenPointOf(panel.SceneObject), host.ScreenPointOf(panel.SceneObject) + new Vector2(900, 900));
        Assert.Equal(new Vector2(960, 450), panel.AnchoredPosition);
    }
}
