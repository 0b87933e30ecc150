using Engine.MonoGame;

namespace Backend.Tests.Rendering;

/// <summary>Interface pictures packed onto shared pages: each where its placement says, edges repeated, nothing overlapping.</summary>
public sealed class AtlasPackerTests
{
    private const int Side = AtlasPacker.PageSide;
    private const int Pad = AtlasPacker.Padding;

    [Fact]
    public void APictureSitsAtItsPlacementWithItsBorderPixelsRepeatedIntoThePadding()
    {
        var picture = Numbered("p", 5, 3);

        var layout = AtlasPacker.Pack([picture]);

        var placement = layout.Placements["p"];
        var page = layout.Pages[placement.Page];
        int left = (int)(placement.Left * Side), top = (int)(placement.Top * Side);
        for (int row = -Pad; row < 3 + Pad; row++)
        {
            for (int column = -Pad; column < 5 + Pad; column++)
            {
                Assert.Equal(PixelAt(picture, Math.Clamp(column, 0, 4), Math.Clamp(row, 0, 2)), PixelAt(page, Side, left + column, top + row));
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(1f, 1f, 40, 30)]
    [InlineData(0.5f, 0.25f, 20, 7.5f)]
    public void APicturesOwnCoordinatesMapOntoItsTexelsOnThePage(float u, float v, float texelX, float texelY)
    {
        var layout = AtlasPacker.Pack([Numbered("first", 100, 50), Numbered("second", 40, 30)]);

        var placement = layout.Placements["second"];
        var (pageU, pageV) = placement.Map(u, v);

        Assert.Equal((placement.Left * Side) + texelX, pageU * Side, 3);
        Assert.Equal((placement.Top * Side) + texelY, pageV * Side, 3);
    }

    [Fact]
    public void ManyPicturesSpillOntoMorePagesWithoutOverlappingAndOneTooBigIsLeftOut()
    {
        var pictures = Enumerable.Range(0, 40).Select(i => Numbered($"tile{i:00}", 250, 200 + i)).Append(Numbered("huge", Side, 8)).ToList();

        var layout = AtlasPacker.Pack(pictures);

        Assert.False(layout.Placements.ContainsKey("huge"));
        Assert.Equal(40, layout.Placements.Count);
        Assert.True(layout.Pages.Count > 1);
        var cells = layout.Placements.Values.Select(p => (p.Page, Cell: Padded(p))).ToList();
        foreach (var (page, cell) in cells)
        {
            Assert.True(cell.X >= 0 && cell.Y >= 0 && cell.Right <= Side && cell.Bottom <= Side, $"{cell} leaves the page");
            Assert.Single(cells, other => other.Page == page && other.Cell.IntersectsWith(cell));
        }
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    public void APlacementKnowsWhetherItsPictureIsOpaque(byte alpha, bool opaque)
    {
        var rgba = Enumerable.Repeat(alpha, 2 * 2 * 4).ToArray();

        var layout = AtlasPacker.Pack([new AtlasPacker.Picture<string>("p", "p", 2, 2, rgba)]);

        Assert.Equal(opaque, layout.Placements["p"].Opaque);
    }

    // Every pixel different, so a pixel in the wrong place shows.
    private static AtlasPacker.Picture<string> Numbered(string name, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = (byte)i;
            rgba[(i * 4) + 1] = (byte)(i >> 8);
            rgba[(i * 4) + 2] = (byte)name.Length;
            rgba[(i * 4) + 3] = 255;
        }

        return new AtlasPacker.Picture<string>(name, name, width, height, rgba);
    }

    private static uint PixelAt(AtlasPacker.Picture<string> picture, int x, int y) => PixelAt(picture.Rgba, picture.Width, x, y);

    private static uint PixelAt(byte[] rgba, int width, int x, int y) => BitConverter.ToUInt32(rgba, ((y * width) + x) * 4);

    private static System.Drawing.Rectangle Padded(TexturePlacement placement) => new(
        (int)Math.Round(placement.Left * Side) - Pad,
        (int)Math.Round(placement.Top * Side) - Pad,
        (int)Math.Round(placement.Width * Side) + (2 * Pad),
        (int)Math.Round(placement.Height * Side) + (2 * Pad));
}
