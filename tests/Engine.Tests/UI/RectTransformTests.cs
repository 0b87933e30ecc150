/*
 * Checks how a RectTransform turns anchors, pivot, offsets, scale and rotation into rectangles in
 * its parent and on the screen, and back again. Boxes are built under the host's root, which
 * matches a 1920 x 1080 screen with the origin at the bottom left, so a centred box has its pivot
 * at (960, 540). Further tests cover the frozen readings that reuse world matrices, the canvas
 * scaler and reparenting. Expected numbers are worked out by hand, so a change to the placing
 * rules shows as a different rectangle.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UIHost ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The size is the anchors' span plus the size delta. In the fourth row the anchors span the
    /// whole 400 x 200 parent, so -20 and -40 leave 380 x 160. In the fifth they span only the
    /// width, so the height is the delta of 30, hanging from the top edge at 100 down to 70.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected rect (x, y, w, h) in the parent's space (parent 400 x 200, pivot at its centre)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -190f, -80f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 90f, 40f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]
    [InlineData(0f, 1f, 1f, 1f, 0f, 1f, 0f, 0f, 0f, 30f, -200f, 70f, 400f, 30f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 0f, 0.5f, 50f, 0f, 80f, 40f, -150f, -20f, 80f, 40f)]
    public void Anchors_pivot_and_size_delta_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var parent = ui.Box("Parent", ui.Root, Vector2.Zero, new Vector2(400, 200));
        var child = UIObject.Create("Child", parent);
        child.SetShape(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(sizeX, sizeY));
        child.AnchoredPosition = new Vector2(posX, posY);

        // Rect is measured from the child's own pivot and LocalPosition places that pivot in the
        // parent, so their sum is the rectangle in the parent's space. Third row: pivot at (190,
        // 90), Rect starting at (-100, -50), giving (90, 40).
        var inParent = new Rect(child.LocalPosition.X + child.Rect.X, child.LocalPosition.Y + child.Rect.Y, child.Rect.Width, child.Rect.Height);

        Assert.Equal(new Rect(x, y, w, h), inParent);
    }

    [Fact]
    public void Screen_canvas_covers_the_screen_and_world_corners_follow_scale_and_rotation()
    {
        Assert.Equal(new Rect(0, 0, 1920, 1080), ui.Root.WorldRect);

        // The pivot lands on (1060, 590). Corners run clockwise from the bottom left: bottom left,
        // top left, top right, bottom right.
        var box = ui.Box("Box", ui.Root, new Vector2(100, 50), new Vector2(200, 100));
        Assert.Equal(
            new[] { new Vector2(960, 540), new Vector2(960, 640), new Vector2(1160, 640), new Vector2(1160, 540) },
            box.GetWorldCorners());

        box.LocalScale = new Vector2(2, 2);
        box.LocalRotation = 90;
        var corners = box.GetWorldCorners();
        // Rotated a quarter turn counter-clockwise about its pivot (1060, 590): the bottom-left corner swings to the bottom-right.
        Assert.True(corners[0].ApproximatelyEquals(new Vector2(1160, 390)), corners[0].ToString());
        // The top-right corner was (200, 100) from the pivot after scaling; a quarter turn makes
        // that (-100, 200).
        Assert.True(corners[2].ApproximatelyEquals(new Vector2(960, 790)), corners[2].ToString());
        Assert.True(box.InverseTransformPoint(box.TransformPoint(new Vector2(12, -7))).ApproximatelyEquals(new Vector2(12, -7)));
        // The turned box covers x 960 to 1160 and y 390 to 790. Without the rotation it would end
        // at y 690, so this point is inside only if the turn is taken into account.
        Assert.True(box.ContainsScreenPoint(new Vector2(1100, 700)));
        Assert.False(box.ContainsScreenPoint(new Vector2(1100, 850)));
    }

    [Fact]
    public void A_reading_reuses_world_matrices_and_sizes_and_the_next_one_sees_every_change_since()
    {
        var parent = ui.Box("Parent", ui.Root, new Vector2(100, 0), new Vector2(400, 200));
        var child = UIObject.Create("Child", parent);
        child.SetShape(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero);
        Rect outside = child.WorldRect;

        using (RectTransform.FreezeForReading())
        {
            Assert.Equal(outside, child.WorldRect);
            // Readings may be nested; the inner one must give the same rectangle as the outer.
            using (RectTransform.FreezeForReading())
            {
                Assert.Equal(outside, child.WorldRect);
            }
        }

        // Moved, resized, scaled and reparented between readings: each new reading shows it.
        var other = ui.Box("Other", ui.Root, new Vector2(-300, 0), new Vector2(100, 100));
        // The changes add up, each applied on top of those before it, and each is made while no
        // reading is open.
        foreach (var change in new Action[]
        {
            () => parent.AnchoredPosition = new Vector2(0, 50),
            () => parent.SizeDelta = new Vector2(200, 100),
            () => parent.LocalScale = new Vector2(2, 2),
            () => child.SetParent(other, worldPositionStays: false),
        })
        {
            change();
            // Read outside a freeze, this is the reference that the frozen reading must match.
            var expected = child.WorldRect;
            using (RectTransform.FreezeForReading())
            {
                Assert.Equal(expected, child.WorldRect);
                // Holds because nothing here is rotated: the world size is then just the local
                // size times the accumulated scale.
                Assert.Equal(expected.Size, Vector2.Scale(child.Rect.Size, child.LossyScale));
            }
        }

        // The child kept its full-stretch anchors when it was reparented, so it now fills the
        // other box, centred on (660, 540), and has lost the old parent's scale of 2.
        Assert.Equal(new Rect(610, 490, 100, 100), child.WorldRect);
    }

    [Fact]
    public void Canvas_scaler_matches_width_or_height_and_the_canvas_keeps_reference_units()
    {
        var scaler = ui.Canvas.SceneObject.AddComponent<CanvasScaler>();
        Screen.SetSize(960, 720);
        scaler.MatchWidthOrHeight = 0;
        ui.Host.Step();
        // Matching the width gives 960 / 1920 = 0.5, and the canvas then measures 720 / 0.5 = 1440
        // units in height.
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1920, 1440), ui.Root.Size);

        scaler.MatchWidthOrHeight = 1;
        ui.Host.Step();
        Assert.Equal(720f / 1080f, ui.Canvas.ScaleFactor, 4);

        var box = ui.Box("Box", ui.Root, Vector2.Zero, new Vector2(300, 300), anchor: Vector2.Zero);
        // With anchor and pivot both at zero the box starts at the screen's origin, so local
        // points are screen points divided by the scale of 2/3: 100 becomes 150, and 300 units
        // cover 200 pixels.
        box.Pivot = Vector2.Zero;
        Assert.True(box.WorldRect.Size.ApproximatelyEquals(new Vector2(200, 200), 1e-3f));
        Assert.True(box.ScreenToLocalPoint(new Vector2(100, 100)).ApproximatelyEquals(new Vector2(150, 150), 1e-3f));
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_local_layout_as_asked()
    {
        var from = ui.Box("From", ui.Root, new Vector2(-300, 0), new Vector2(200, 200));
        var to = ui.Box("To", ui.Root, new Vector2(300, 100), new Vector2(100, 100));
        // The scale and rotation make the new parent's space differ from the old one in more than
        // position, so the item's own scale and rotation must change for its corners to stay put.
        to.LocalScale = new Vector2(2, 2);
        to.LocalRotation = 30;
        var item = ui.Box("Item", from, new Vector2(10, 20), new Vector2(50, 50));
        var cornersBefore = item.GetWorldCorners();

        item.SetParent(to, worldPositionStays: true);

        Assert.Equal(to.SceneObject, item.SceneObject.Parent);
        var cornersAfter = item.GetWorldCorners();
        for (int i = 0; i < 4; i++)
        {
            Assert.True(cornersAfter[i].ApproximatelyEquals(cornersBefore[i], 1e-2f), $"{cornersAfter[i]} vs {cornersBefore[i]}");
        }

        var layout = (item.AnchoredPosition, item.SizeDelta, item.LocalScale, item.LocalRotation);
        // Without keeping the world position the four layout values stay as they are, including
        // the scale and rotation gained under the other parent, so the item does not return to its
        // first place on screen.
        item.SetParent(from, worldPositionStays: false);
        Assert.Equal(layout, (item.AnchoredPosition, item.SizeDelta, item.LocalScale, item.LocalRotation));
        Assert.True(item.Position.ApproximatelyEquals(from.TransformPoint(item.LocalPosition)));
    }

    [Fact]
    public void Offsets_move_the_edges_of_a_stretched_rectangle()
    {
        var stretched = UIObject.Create("Stretched", ui.Root);
        stretched.SetShape(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero);
        stretched.OffsetMin = new Vector2(10, 20);
        stretched.OffsetMax = new Vector2(-30, -40);

        // Each offset moves its own pair of edges: the width is 1920 - 10 - 30 and the height 1080
        // - 20 - 40.
        Assert.Equal(new Rect(10, 20, 1880, 1020), stretched.WorldRect);
    }
}
