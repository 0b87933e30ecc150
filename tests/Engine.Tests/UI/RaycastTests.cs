/*
 * Checks which graphic a screen point hits and what the canvas's draw list holds for each graphic.
 * Each test builds boxes on its own UIHost, and a zero offset centres them on one another at the
 * middle of a 1920 x 1080 screen. Hits come in the reverse of the drawing order, so changing
 * siblings, sort orders, groups or masks shows in which graphic the raycast at Centre returns
 * first.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RaycastTests : IDisposable
{
    private static readonly Vector2 Centre = new(960, 540);
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_last_drawn_graphic_is_hit_first_and_higher_sort_orders_draw_over_lower()
    {
        var back = ui.ImageBox("Back", ui.Root, Vector2.Zero, new Vector2(200, 200));
        var front = ui.ImageBox("Front", ui.Root, Vector2.Zero, new Vector2(100, 100));
        var child = ui.ImageBox("ChildOfBack", back.RectTransform, Vector2.Zero, new Vector2(50, 50));

        // Drawing goes depth first: back, its child, then front. The hits are that order reversed.
        Assert.Equal(new Graphic[] { front, child, back }, Raycaster.RaycastAll(Centre).Select(hit => hit.Graphic));

        // Front is now drawn before back and its child, so the child ends up on top although front
        // still covers the point.
        front.RectTransform.SetAsFirstSibling();
        Assert.Equal(child, Raycaster.Raycast(Centre)!.Graphic);

        var overlay = UIObject.Create("Overlay").SceneObject.AddComponent<Canvas>();
        overlay.SortOrder = 5;
        var popup = ui.ImageBox("Popup", overlay.RectTransform, Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(popup, Raycaster.Raycast(Centre)!.Graphic);
        Assert.Equal(new[] { ui.Canvas, overlay }, Canvas.All);

        // The popup still covers the point, but its whole canvas now sorts below the host's
        // canvas.
        overlay.SortOrder = -1;
        Assert.Equal(child, Raycaster.Raycast(Centre)!.Graphic);
    }

    [Fact]
    public void Groups_that_stop_blocking_rays_and_non_targets_let_the_pointer_through()
    {
        var back = ui.ImageBox("Back", ui.Root, Vector2.Zero, new Vector2(200, 200));
        var holder = ui.Box("Holder", ui.Root, Vector2.Zero, new Vector2(100, 100));
        var front = holder.SceneObject.AddComponent<Image>();
        var group = holder.SceneObject.AddComponent<CanvasGroup>();

        group.BlocksRaycasts = false;
        Assert.Equal(back, Raycaster.Raycast(Centre)!.Graphic);

        group.BlocksRaycasts = true;
        front.RaycastTarget = false;
        Assert.Equal(back, Raycaster.Raycast(Centre)!.Graphic);

        front.RaycastTarget = true;
        var inner = ui.Box("Inner", holder, Vector2.Zero, new Vector2(50, 50));
        var innerImage = inner.SceneObject.AddComponent<Image>();
        group.BlocksRaycasts = false;
        var resetting = inner.SceneObject.AddComponent<CanvasGroup>();
        // The new group blocks rays itself and no longer takes the holder's refusal, so the inner
        // image is hit while the holder's own image is still passed through.
        resetting.IgnoreParentGroups = true;
        Assert.Equal(innerImage, Raycaster.Raycast(Centre)!.Graphic);
    }

    [Fact]
    public void A_mask_clips_drawing_and_hits_to_its_rectangle()
    {
        var viewport = ui.Box("Viewport", ui.Root, Vector2.Zero, new Vector2(100, 100));
        viewport.SceneObject.AddComponent<RectMask>();
        var content = ui.ImageBox("Content", viewport, new Vector2(0, 0), new Vector2(400, 100));

        var item = ui.Canvas.BuildDrawList().Single(draw => draw.Graphic == content);
        // The 100 x 100 viewport is centred on (960, 540), so it starts at 960 - 50 and 540 - 50.
        Assert.Equal(new Rect(910, 490, 100, 100), item.Clip);
        Assert.Equal(content, Raycaster.Raycast(Centre)!.Graphic);
        // The content spans x 760 to 1160, so this point lies on it but outside the mask, which
        // ends at 1010.
        Assert.Null(Raycaster.Raycast(new Vector2(1100, 540)));
    }

    [Fact]
    public void Draw_list_carries_group_alpha_tint_and_hierarchy_order()
    {
        var holder = ui.Box("Holder", ui.Root, Vector2.Zero, new Vector2(100, 100));
        holder.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = holder.SceneObject.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.8f);
        image.Tint = new Color(0.5f, 1, 1);
        var text = ui.Box("Label", holder, Vector2.Zero, new Vector2(50, 20)).SceneObject.AddComponent<Text>();

        var items = ui.Canvas.BuildDrawList();

        Assert.Equal(new Graphic[] { image, text }, items.Select(item => item.Graphic));
        // Colour, tint and group alpha are multiplied: red 1 x 0.5, alpha 0.8 x 0.5 = 0.4.
        Assert.True(items[0].Color.ApproximatelyEquals(new Color(0.5f, 0, 0, 0.4f)));
        Assert.Equal(0.5f, items[1].GroupAlpha);
        Assert.Equal(new Vector2(910, 490), items[0].Corners.BottomLeft);
    }
}
