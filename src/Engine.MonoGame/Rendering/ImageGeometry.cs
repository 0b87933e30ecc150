/*
 * Turns a UI image into textured polygons for ImageDrawer, which clears an ImagePieces buffer, has
 * Build fill it, then transforms each corner to world space. Build picks one shape from the
 * image's type and fill method, and the helpers append corners in local space, with y running up,
 * paired with texture coordinates whose v runs down. A piece exists only once EndPiece follows its
 * corners, so helpers reject empty shapes before adding any corner. Nothing is kept between calls;
 * the coordinates are relative to the sprite's own texture, and the drawer maps them onto an atlas
 * page when the picture is packed.
 */
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// The pieces an image is drawn as, in its local space with texture coordinates: one quad when simple, nine
/// when sliced (borders unstretched, shrunk together when the rectangle is smaller than they are), the filled
/// part when filled (a fan from the centre for radial fills). Each piece is a polygon to draw as a fan from its first corner.
/// </summary>
internal static class ImageGeometry
{
    private static readonly UvRect WholeTexture = new(0, 0, 1, 1);

    /// <summary>
    /// Appends to the pieces without clearing them, so a caller reusing the buffer must clear it
    /// first or the previous image is drawn again.
    /// </summary>
    public static void Build(Image image, ImagePieces pieces)
    {
        var sprite = image.Sprite;
        var uv = sprite is null ? WholeTexture : UvRect.Of(sprite.Region, sprite.Texture.Width, sprite.Texture.Height);
        switch (image.Type)
        {
            // A sliced image with no sprite or no border has nothing to keep unstretched and falls
            // through to the single quad.
            case ImageType.Sliced when sprite is not null && sprite.Border != default:
                AddSliced(image.RectTransform.Rect, uv, sprite, pieces);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                AddRadial(image.GetDrawingRect(), uv, image.FillAmount, image.FillOrigin, image.FillClockwise, pieces);
                break;
            case ImageType.Filled:
                AddLinearFill(image.GetDrawingRect(), uv, image.FillAmount, image.FillMethod == FillMethod.Vertical, image.FillOrigin == 1, pieces);
                break;
            default:
                AddQuad(image.GetDrawingRect(), uv, pieces);
                break;
        }
    }

    private static void AddQuad(Rect rect, UvRect uv, ImagePieces pieces)
    {
        // Returning before the first corner matters: corners added without EndPiece would join the
        // next piece. Slices and fills rely on this to drop their empty parts.
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        // The corners go round the perimeter (bottom-left, top-left, top-right, bottom-right), as
        // a fan from the first needs; another order would fold the quad.
        pieces.AddCorner(new(new Vector2(rect.XMin, rect.YMin), uv.Left, uv.Bottom));
        pieces.AddCorner(new(new Vector2(rect.XMin, rect.YMax), uv.Left, uv.Top));
        pieces.AddCorner(new(new Vector2(rect.XMax, rect.YMax), uv.Right, uv.Top));
        pieces.AddCorner(new(new Vector2(rect.XMax, rect.YMin), uv.Right, uv.Bottom));
        pieces.EndPiece();
    }

    private static void AddSliced(Rect rect, UvRect uv, Sprite sprite, ImagePieces pieces)
    {
        var border = sprite.Border;
        float shrinkX = Shrink(border.Left + border.Right, rect.Width);
        float shrinkY = Shrink(border.Top + border.Bottom, rect.Height);
        // With borders of 30 and 30 in a width of 40, the factor is 40/60, so each border takes 20
        // and the middle column shrinks to nothing.
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + (border.Left * shrinkX), rect.XMax - (border.Right * shrinkX), rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + (border.Bottom * shrinkY), rect.YMax - (border.Top * shrinkY), rect.YMax];
        float spanU = uv.Right - uv.Left;
        float spanV = uv.Bottom - uv.Top;
        // The texture cuts use the full borders, not the shrunk ones, so a squeezed border still
        // shows its whole picture. A border of 20 on a sprite 100 wide, spanning 0.5 in u, cuts at
        // 0.1 from the edge.
        ReadOnlySpan<float> us = [uv.Left, uv.Left + (spanU * border.Left / sprite.Size.X), uv.Right - (spanU * border.Right / sprite.Size.X), uv.Right];
        ReadOnlySpan<float> vs = [uv.Bottom, uv.Bottom - (spanV * border.Bottom / sprite.Size.Y), uv.Top + (spanV * border.Top / sprite.Size.Y), uv.Top];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Rows count upwards while v falls, so a cell's top v is the entry at row + 1.
                AddQuad(Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                    new UvRect(us[column], vs[row + 1], us[column + 1], vs[row]), pieces);
            }
        }
    }

    private static float Shrink(float borders, float size) => borders > size && borders > 0 ? size / borders : 1f;

    private static void AddLinearFill(Rect rect, UvRect uv, float amount, bool vertical, bool fromFarEnd, ImagePieces pieces)
    {
        // An amount of 0.25 covers 0 to 0.25 from the near end, or 0.75 to 1 from the far end.
        float from = fromFarEnd ? 1 - amount : 0;
        float to = fromFarEnd ? 1 : amount;
        var part = vertical
            ? new Rect(rect.X, rect.Y + (rect.Height * from), rect.Width, rect.Height * (to - from))
            : new Rect(rect.X + (rect.Width * from), rect.Y, rect.Width * (to - from), rect.Height);
        AddQuad(part, uv.Within(rect, part), pieces);
    }

    private static void AddRadial(Rect rect, UvRect uv, float amount, int origin, bool clockwise, ImagePieces pieces)
    {
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        // At a full turn the start and end points coincide, so the plain quad covers the same
        // area.
        if (amount >= 1)
        {
            AddQuad(rect, uv, pieces);
            return;
        }

        // Angles run counterclockwise from the right: origin 1 starts at the right, 2 at the top,
        // 3 at the left, and any other value at the bottom.
        float start = (origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f }) * MathF.PI / 180f;
        float sweep = amount * 2 * MathF.PI * (clockwise ? -1 : 1);
        var center = rect.Center;
        pieces.AddCorner(Sample(rect, uv, center));
        pieces.AddCorner(Sample(rect, uv, EdgePoint(rect, start)));

        // The corners the sweep passes, in the order it passes them (insertion sort: four at most).
        Span<Vector2> passed = stackalloc Vector2[4];
        Span<float> alongs = stackalloc float[4];
        int count = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(rect.XMax, rect.YMax), new(rect.XMin, rect.YMax), new(rect.XMin, rect.YMin), new(rect.XMax, rect.YMin)])
        {
            // On a square filled a quarter clockwise from the bottom, the bottom-left corner lies
            // 45° along a 90° sweep and is kept; the other three lie at 135° or more and are
            // skipped.
            float along = Along(MathF.Atan2(corner.Y - center.Y, corner.X - center.X) - start, clockwise);
            if (along <= 0 || along >= MathF.Abs(sweep))
            {
                continue;
            }

            int at = count++;
            for (; at > 0 && alongs[at - 1] > along; at--)
            {
                alongs[at] = alongs[at - 1];
                passed[at] = passed[at - 1];
            }

            alongs[at] = along;
            passed[at] = corner;
        }

        for (int i = 0; i < count; i++)
        {
            pieces.AddCorner(Sample(rect, uv, passed[i]));
        }

        // The end point must come last, after the sorted corners, so the outline never crosses
        // itself.
        pieces.AddCorner(Sample(rect, uv, EdgePoint(rect, start + sweep)));
        pieces.EndPiece();
    }

    /// <summary>How far an angle lies from the start in the sweep's direction, in 0..2π.</summary>
    private static float Along(float angle, bool clockwise)
    {
        float turned = clockwise ? -angle : angle;
        float full = 2 * MathF.PI;
        // The remainder keeps the sign of its dividend, so adding a full turn brings -90° to 270°.
        return ((turned % full) + full) % full;
    }

    /// <summary>Where the ray from the centre at the angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float angle)
    {
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        // Near an axis the cosine or sine is almost zero; the huge reach then loses the minimum
        // below, leaving the other side to decide.
        float reachX = MathF.Abs(cos) > 1e-6f ? rect.Width / 2 / MathF.Abs(cos) : float.MaxValue;
        float reachY = MathF.Abs(sin) > 1e-6f ? rect.Height / 2 / MathF.Abs(sin) : float.MaxValue;
        float reach = MathF.Min(reachX, reachY);
        return new Vector2(rect.Center.X + (cos * reach), rect.Center.Y + (sin * reach));
    }

    /// <summary>
    /// Needs a rectangle of non-zero size, which AddRadial checks before calling.
    /// </summary>
    private static TexturedPoint Sample(Rect rect, UvRect uv, Vector2 point)
    {
        float fx = (point.X - rect.X) / rect.Width;
        float fy = (point.Y - rect.Y) / rect.Height;
        return new TexturedPoint(point, uv.Left + ((uv.Right - uv.Left) * fx), uv.Bottom + ((uv.Top - uv.Bottom) * fy));
    }

    /// <summary>A texture region: u left to right, v top to bottom (top is the smaller v).</summary>
    private readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>A sprite region given in picture pixels with the origin bottom-left.</summary>
        public static UvRect Of(Rect region, int width, int height) =>
            new(region.XMin / width, 1 - (region.YMax / height), region.XMax / width, 1 - (region.YMin / height));

        /// <summary>The part of this region that <paramref name="part"/> covers of <paramref name="whole"/>.</summary>
        public UvRect Within(Rect whole, Rect part)
        {
            float Lerp(float a, float b, float t) => a + ((b - a) * t);
            float left = (part.XMin - whole.XMin) / whole.Width;
            float right = (part.XMax - whole.XMin) / whole.Width;
            // Heights are measured from the bottom edge, so v is interpolated from Bottom towards
            // Top.
            float bottom = (part.YMin - whole.YMin) / whole.Height;
            float top = (part.YMax - whole.YMin) / whole.Height;
            return new UvRect(Lerp(Left, Right, left), Lerp(Bottom, Top, top), Lerp(Left, Right, right), Lerp(Bottom, Top, bottom));
        }
    }
}
