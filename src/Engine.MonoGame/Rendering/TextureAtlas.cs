using System.Diagnostics.CodeAnalysis;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Pictures of a middling size packed into a few shared textures (<see cref="AtlasPacker"/>), so that images drawn one
/// after another stay in one draw. A picture is asked for by the frame that first draws it and put on a page before
/// anything of that frame is drawn, in the room the pages have left or, when they are full, on pages packed again
/// from every picture asked for so far: the pages hold what the game has shown, not every picture it could. Each
/// picture keeps its whole area, so a sprite's region maps onto it as it did onto the picture alone. Pictures are
/// taken decoded (<see cref="DecodedPictures"/>) one at a time and written straight into their page on the device: no texture of their own and no
/// page-sized copy stays behind. A small white cell is always packed too, so plain colours share the pages' draws.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Longest side a packed picture may have: bigger ones fill so much that a draw of their own costs nothing.</summary>
    public const int MaxPictureSide = 512;

    /// <summary>
    /// Shortest side a packed picture must have: smaller ones are stretched fills (the screen fade) that keep a draw
    /// of their own anyway, and sampled from a page the software renderer blends them one level apart.
    /// </summary>
    public const int MinPictureSide = 32;

    // No content path is empty.
    private const string WhiteKey = "";
    private const int WhiteSide = 4;

    private readonly GraphicsDevice device;
    private readonly DecodedPictures pictures;
    private readonly Dictionary<string, Texture> asked = new(StringComparer.Ordinal);
    private readonly HashSet<string> undecodable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TexturePlacement> placements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> opaque = new(StringComparer.Ordinal);
    private readonly List<Texture2D> pages = new();
    private AtlasLayout? layout;

    // One buffer for every picture's padded cell, as big as the biggest so far (a megabyte at most).
    private byte[] cellPixels = [];
    private bool askedSincePacked;

    public TextureAtlas(GraphicsDevice device, DecodedPictures pictures)
    {
        this.device = device;
        this.pictures = pictures;
        Repack();
    }

    /// <summary>The shared textures, in the order placements name them.</summary>
    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>True for a picture of a size the atlas takes.</summary>
    public static bool Takes(Texture picture) =>
        Math.Min(picture.Width, picture.Height) >= MinPictureSide && Math.Max(picture.Width, picture.Height) <= MaxPictureSide;

    /// <summary>Asks for the picture to be on a page from the next <see cref="Pack"/> on (nothing when it is not taken or already asked for).</summary>
    public void Ask(Texture picture)
    {
        if (Takes(picture) && !undecodable.Contains(picture.Path) && asked.TryAdd(picture.Path, picture))
        {
            askedSincePacked = true;
        }
    }

    /// <summary>The white cell: every texel it maps (0..1 each way) and the filter reaches is white.</summary>
    public TexturePlacement White { get; private set; }

    /// <summary>Where <paramref name="picture"/> sits, when it is packed.</summary>
    public bool TryGet(Texture picture, [MaybeNullWhen(false)] out TexturePlacement placement) => placements.TryGetValue(picture.Path, out placement);

    /// <summary>
    /// Whether a picture the atlas takes has no transparency (packed at once to tell when it is not packed yet); null
    /// for one it does not take or cannot decode. Called only before a frame's drawing starts, as pages may change.
    /// </summary>
    public bool? IsOpaque(Texture picture)
    {
        if (!opaque.TryGetValue(picture.Path, out bool known))
        {
            Ask(picture);
            Pack();
            if (!opaque.TryGetValue(picture.Path, out known))
            {
                return null;
            }
        }

        return known;
    }

    /// <summary>
    /// Puts the pictures asked for since the last call on the pages: into the room the pages have left when there is
    /// enough, else onto pages packed again from every picture asked for (the pages before are disposed).
    /// </summary>
    public void Pack()
    {
        if (!askedSincePacked)
        {
            return;
        }

        askedSincePacked = false;
        if (layout is null || !TryAddFresh(layout))
        {
            Repack();
        }
    }

    [MemberNotNull(nameof(White))]
    private void Repack()
    {
        DisposePages();
        placements.Clear();
        var planned = new List<AtlasPacker.Picture> { new(WhiteKey, WhiteSide, WhiteSide) };
        foreach (var picture in asked.Values)
        {
            planned.Add(Planned(picture));
        }

        layout = AtlasPacker.Pack(planned);
        foreach (var page in layout.Pages)
        {
            pages.Add(new Texture2D(device, page.Width, page.Height));
        }

        foreach (var picture in planned)
        {
            if (layout.Placements.TryGetValue(picture.Key, out var placement))
            {
                Write(picture.Key, placement);
            }
        }

        White = placements[WhiteKey];
    }

    private static AtlasPacker.Picture Planned(Texture picture) => new(picture.Path, picture.Width, picture.Height);

    // Puts the pictures not yet placed into the room left, tallest first; false when one of them has none.
    private bool TryAddFresh(AtlasLayout current)
    {
        var fresh = new List<Texture>();
        foreach (var picture in asked.Values)
        {
            if (!placements.ContainsKey(picture.Path))
            {
                fresh.Add(picture);
            }
        }

        fresh.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        foreach (var picture in fresh)
        {
            if (!current.TryAdd(Planned(picture)))
            {
                return false;
            }
        }

        foreach (var picture in fresh)
        {
            Write(picture.Path, current.Placements[picture.Path]);
        }

        return true;
    }

    // Decodes the picture into its cell; one that cannot be decoded is left off the pages, and drawn as nothing.
    private void Write(string path, TexturePlacement placement)
    {
        var picture = path == WhiteKey ? WhitePicture() : pictures.Take(asked[path]);
        if (picture is null)
        {
            undecodable.Add(path);
            asked.Remove(path);
            return;
        }

        var cell = new Rectangle(placement.Left - AtlasPacker.Padding, placement.Top - AtlasPacker.Padding, AtlasPacker.Cell(placement.Width), AtlasPacker.Cell(placement.Height));
        int length = cell.Width * cell.Height * 4;
        if (cellPixels.Length < length)
        {
            cellPixels = new byte[length];
        }

        AtlasPacker.Pad(picture.Pixels, placement.Width, placement.Height, cellPixels);
        pages[placement.Page].SetData(0, cell, cellPixels, 0, length);
        placements[path] = placement;
        opaque[path] = picture.IsOpaque;
    }

    private static DecodedPicture WhitePicture()
    {
        var white = new byte[WhiteSide * WhiteSide * 4];
        white.AsSpan().Fill(byte.MaxValue);
        return new DecodedPicture(white, IsOpaque: true);
    }

    private void DisposePages()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
    }

    public void Dispose() => DisposePages();
}
