/*
 * Plans named picture sizes onto atlas pages with AtlasPacker and checks the AtlasLayout that
 * comes back, with no image files or graphics device. The layout tests go through the local Pack
 * helper, which turns tuples into AtlasPacker.Picture values, and then read Pages and Placements;
 * a placement's Page is an index into Pages. The pixel test calls AtlasPacker.Pad alone, on
 * generated bytes. Overlap is judged on cells that include the padding, so two pictures may not
 * share even their repeated borders.
 */
using Engine.MonoGame;

namespace Backend.Tests.Rendering;

/// <summary>Interface pictures planned onto shared pages: nothing overlapping, room for their repeated edges, pages no bigger than they need.</summary>
public sealed class AtlasPackerTests
{
    private const int Pad = AtlasPacker.Padding;

    [Fact]
    public void APaddedPictureRepeatsItsBorderPixelsOutward()
    {
        var rgba = Numbered(5, 3);

        int paddedWidth = 5 + (2 * Pad);
        // Four bytes more than the padded picture takes. The last one is marked with 7, so a write
        // past the end of the picture shows up as a changed marker.
        var padded = new byte[(paddedWidth * (3 + (2 * Pad)) * 4) + 4];
        padded[^1] = 7;

        AtlasPacker.Pad(rgba, 5, 3, padded);

        Assert.Equal(7, padded[^1]);
        // Row and column count in the source picture's coordinates, so the padding lies at
        // negative values and past the far edge. Clamping names the border pixel expected there:
        // column -1 expects column 0, and column 5 or 6 expects column 4.
        for (int row = -Pad; row < 3 + Pad; row++)
        {
            for (int column = -Pad; column < 5 + Pad; column++)
            {
                Assert.Equal(PixelAt(rgba, 5, Math.Clamp(column, 0, 4), Math.Clamp(row, 0, 2)), PixelAt(padded, paddedWidth, column + Pad, row + Pad));
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(1f, 1f, 40, 30)]
    [InlineData(0.5f, 0.25f, 20, 7.5f)]
    public void APicturesOwnCoordinatesMapOntoItsTexelsOnThePage(float u, float v, float texelX, float texelY)
    {
        var layout = Pack(("first", 100, 50), ("second", 40, 30));

        var placement = layout.Placements["second"];
        var (pageU, pageV) = placement.Map(u, v);

        // Multiplying by the page side turns the page fraction back into texels: u 0.5 of a
        // picture 40 wide is 20 texels past Left. Exact equality holds because dividing by a
        // power-of-two side and multiplying back loses no precision.
        Assert.Equal(placement.Left + texelX, pageU * placement.PageWidth);
        Assert.Equal(placement.Top + texelY, pageV * placement.PageHeight);
    }

    [Fact]
    public void ManyPicturesSpillOntoMorePagesWithoutOverlappingAndOneTooBigIsLeftOut()
    {
        // Two of these can have no place: "huge" is as wide as a whole page before its padding is
        // added, and "flat" has no width. Pack drops both without throwing, so a caller must
        // expect names missing from Placements.
        var pictures = Enumerable.Range(0, 40).Select(i => ($"tile{i:00}", 250, 200 + i))
            .Append(("huge", AtlasPacker.MaxPageSide, 8))
            .Append(("flat", 0, 8))
            .ToArray();

        var layout = Pack(pictures);

        Assert.False(layout.Placements.ContainsKey("huge"));
        Assert.False(layout.Placements.ContainsKey("flat"));
        Assert.Equal(40, layout.Placements.Count);
        Assert.True(layout.Pages.Count > 1);
        AssertInsideTheirPagesAndApart(layout);
    }

    [Fact]
    public void PicturesAddedLaterGoIntoTheRoomLeftUntilThereIsNone()
    {
        var layout = Pack(("tall", 100, 120), ("wide", 200, 40));
        // Copied into a list before anything is added. A lazy query would read the pages again at
        // the comparison below and agree with itself even if TryAdd had grown or added one.
        var pages = layout.Pages.Select(page => (page.Width, page.Height)).ToList();

        Assert.True(layout.TryAdd(new AtlasPacker.Picture("beside", 20, 100)));
        Assert.True(layout.TryAdd(new AtlasPacker.Picture("another", 50, 30)));
        Assert.False(layout.TryAdd(new AtlasPacker.Picture("too big", 300, 300)));

        Assert.Equal(pages, layout.Pages.Select(page => (page.Width, page.Height)));
        Assert.False(layout.Placements.ContainsKey("too big"));
        AssertInsideTheirPagesAndApart(layout);
    }

    /// <summary>
    /// Five 96-pixel squares show the choice: a 256 by 256 page holds only two rows of two, while
    /// 512 by 128 has the same area and takes all five in one row.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 1, 64, 64)]
    [InlineData(96, 96, 5, 512, 128)]
    [InlineData(100, 100, 9, 1024, 128)]
    [InlineData(200, 500, 6, 1024, 1024)] // narrower pages would waste less but take two or three
    public void OnePageIsThePowerOfTwoThatHoldsItsPicturesWithTheLeastWaste(int width, int height, int count, int pageWidth, int pageHeight)
    {
        var layout = Pack(Enumerable.Range(0, count).Select(i => ($"p{i}", width, height)).ToArray());

        var page = Assert.Single(layout.Pages);
        Assert.Equal((pageWidth, pageHeight), (page.Width, page.Height));
        Assert.All(layout.Placements.Values, p => Assert.Equal((pageWidth, pageHeight), (p.PageWidth, p.PageHeight)));
    }

    private static AtlasLayout Pack(params (string Name, int Width, int Height)[] pictures) =>
        AtlasPacker.Pack(pictures.Select(p => new AtlasPacker.Picture(p.Name, p.Width, p.Height)));

    // Every pixel different, so a pixel in the wrong place shows.
    private static byte[] Numbered(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            // The pixel's index is spread over red and green, which keeps pixels distinct up to
            // 65,536 of them; blue stays 0.
            rgba[i * 4] = (byte)i;
            rgba[(i * 4) + 1] = (byte)(i >> 8);
            rgba[(i * 4) + 3] = 255;
        }

        return rgba;
    }

    /// <summary>
    /// Reads all four channels as one number, so a single comparison covers colour and alpha.
    /// </summary>
    private static uint PixelAt(byte[] rgba, int width, int x, int y) => BitConverter.ToUInt32(rgba, ((y * width) + x) * 4);

    private static void AssertInsideTheirPagesAndApart(AtlasLayout layout)
    {
        var cells = layout.Placements.Values.Select(p => (p.Page, Cell: Padded(p))).ToList();
        foreach (var (page, cell) in cells)
        {
            var size = layout.Pages[page];
            Assert.True(cell.X >= 0 && cell.Y >= 0 && cell.Right <= size.Width && cell.Bottom <= size.Height, $"{cell} leaves the page");
            // A cell intersects itself, so exactly one match means no neighbour overlaps it. Cells
            // that merely touch along an edge do not count as intersecting.
            Assert.Single(cells, other => other.Page == page && other.Cell.IntersectsWith(cell));
        }
    }

    private static System.Drawing.Rectangle Padded(TexturePlacement placement) =>
        new(placement.Left - Pad, placement.Top - Pad, placement.Width + (2 * Pad), placement.Height + (2 * Pad));
}
