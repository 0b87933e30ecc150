/*
 * Builds the geometry of one Image under different fill and slice settings and checks the corner
 * positions and texture coordinates of each piece. The constructor loads a scene holding a canvas
 * and a single image; each test changes that image's properties and then calls Build, which runs
 * ImageGeometry.Build and copies the pieces into plain arrays. Positions are local to the image's
 * rectangle with Y pointing up, while V runs downward from the picture's top.
 */
using Engine;
using Engine.MonoGame;
using Engine.UI;

namespace Backend.Tests.Rendering;

/// <summary>The pieces images are drawn as: where they sit in the rectangle and which part of the picture they show.</summary>
public sealed class ImageGeometryTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly Image image;

    public ImageGeometryTests()
    {
        host.AddScene("Images", scene =>
        {
            var canvas = UIObject.Create("Canvas");
            canvas.SceneObject.AddComponent<Canvas>();
            UIObject.Create("Image", canvas).SceneObject.AddComponent<Image>();
        });
        image = host.LoadScene("Images").FindRoot("Canvas")!.FindChild("Image")!.GetComponent<Image>()!;
        // The rectangle lies centred on the local origin, so it spans -100 to 100 across and -50
        // to 50 up; the expected numbers below all follow from that.
        image.RectTransform.Size = new Vector2(200, 100);
    }

    [Fact]
    public void APlainImageIsOneQuadOverItsRectangleShowingTheWholePicture()
    {
        var piece = Assert.Single(Build());

        // Corners run bottom left, top left, top right, bottom right. Other tests rely on this
        // order when they take index 0 as the minimum corner and index 2 as the maximum.
        Assert.Equal([new Vector2(-100, -50), new Vector2(-100, 50), new Vector2(100, 50), new Vector2(100, -50)], piece.Select(p => p.Local));
        Assert.Equal([(0f, 1f), (0f, 0f), (1f, 0f), (1f, 1f)], piece.Select(p => (p.U, p.V)));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, -50f, 0f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0f, -50f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, 0, -100f, -50f, 100f, 0f)]
    [InlineData(FillMethod.Vertical, 1, -100f, 0f, 100f, 50f)]
    public void ALinearFillShowsItsShareFromItsOrigin(FillMethod method, int origin, float xMin, float yMin, float xMax, float yMax)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;

        var piece = Assert.Single(Build());

        Assert.Equal(new Vector2(xMin, yMin), piece[0].Local);
        Assert.Equal(new Vector2(xMax, yMax), piece[2].Local);
        // Index 1 is the top left corner, and its texture coordinates follow from its position: a
        // vertical fill from origin 0 ends at y 0, giving V (0 - 50) / -100 = 0.5. The picture is
        // cut off, not squeezed into the smaller area.
        Assert.Equal(((xMin + 100) / 200, (yMax - 50) / -100), (piece[1].U, piece[1].V));
    }

    [Fact]
    public void ARadialFillIsAFanFromTheCentreThroughTheCornersItPasses()
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.5f;

        var piece = Assert.Single(Build());

        // The fan opens with the centre, then goes clockwise from the middle of the top edge to
        // the middle of the bottom edge. Both right-hand corners are included, otherwise the
        // outline would cut across them.
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 50), new Vector2(100, 50), new Vector2(100, -50), new Vector2(0, -50)],
            piece.Select(p => new Vector2(MathF.Round(p.Local.X, 3), MathF.Round(p.Local.Y, 3))));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void ARadialFillOfNothingOrEverythingIsNoneOrTheWholeQuad(float amount, int pieces)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;

        var built = Build();

        // A full fill must come back as the plain four-corner quad rather than a fan. For an
        // amount of 0 the list is empty and the check on corners passes with nothing to look at.
        Assert.Equal(pieces, built.Count);
        Assert.All(built, piece => Assert.Equal(4, piece.Length));
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAndShrinksThemWhenTheRectangleIsTooSmall()
    {
        var panel = Resources.LoadTexture("art/ui/panel_frame.png")!;
        image.Sprite = new Sprite(panel, border: new RectOffset(48, 48, 48, 48));
        image.Type = ImageType.Sliced;

        var pieces = Build();
        Assert.Equal(9, pieces.Count);
        // The first piece is the bottom left corner, 48 units square: -100 + 48 = -52 and -50 + 48
        // = -2.
        Assert.Equal([new Vector2(-100, -50), new Vector2(-100, -2), new Vector2(-52, -2), new Vector2(-52, -50)], pieces[0].Select(p => p.Local));
        Assert.Equal((48f / 256, 1 - (48f / 256)), (pieces[0][2].U, pieces[0][2].V));

        image.RectTransform.Size = new Vector2(200, 48);
        // Borders of 48 + 48 do not fit a height of 48, so they shrink by half to 24 and the inner
        // corner sits at -24 + 24 = 0. The width still has room, so X stays at -52.
        Assert.Equal(new Vector2(-52, 0), Build()[0][2].Local);
    }

    private List<TexturedPoint[]> Build()
    {
        var pieces = new ImagePieces();
        ImageGeometry.Build(image, pieces);
        return Enumerable.Range(0, pieces.Count).Select(index => pieces[index].ToArray()).ToList();
    }

    public void Dispose() => host.Dispose();
}
