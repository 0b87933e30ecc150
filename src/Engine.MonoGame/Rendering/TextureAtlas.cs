using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The small interface pictures packed into a few shared textures when content loads (<see cref="AtlasPacker"/>),
/// so that images drawn one after another stay in one draw. Each picture keeps its whole area, so a sprite's
/// region maps onto it as it did onto the picture alone.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>Folder whose pictures (and its sub-folders') are packed.</summary>
    public const string Folder = "art/ui";

    /// <summary>Longest side a packed picture may have: bigger ones fill so much that a draw of their own costs nothing.</summary>
    public const int MaxPictureSide = 512;

    /// <summary>
    /// Shortest side a packed picture must have: smaller ones are stretched fills (the screen fade) that keep a draw
    /// of their own anyway, and sampled from a page the software renderer blends them one level apart.
    /// </summary>
    public const int MinPictureSide = 32;

    private readonly IReadOnlyDictionary<Texture, TexturePlacement> placements;
    private readonly List<Texture2D> pages = new();

    public TextureAtlas(GraphicsDevice device, IEnumerable<Texture> pictures)
    {
        var decoded = new List<AtlasPacker.Picture<Texture>>();
        foreach (var picture in pictures)
        {
            if (Math.Min(picture.Width, picture.Height) >= MinPictureSide && Math.Max(picture.Width, picture.Height) <= MaxPictureSide && PictureDecoder.Pixels(device, picture) is { } rgba)
            {
                decoded.Add(new AtlasPacker.Picture<Texture>(picture, picture.Path, picture.Width, picture.Height, rgba));
            }
        }

        var layout = AtlasPacker.Pack(decoded);
        placements = layout.Placements;
        foreach (var rgba in layout.Pages)
        {
            var page = new Texture2D(device, AtlasPacker.PageSide, AtlasPacker.PageSide);
            page.SetData(rgba);
            pages.Add(page);
        }
    }

    /// <summary>The shared textures, in the order placements name them.</summary>
    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>Where <paramref name="picture"/> sits, when it was packed.</summary>
    public bool TryGet(Texture picture, out TexturePlacement placement) => placements.TryGetValue(picture, out placement);

    /// <summary>Every picture of <see cref="Folder"/> and its sub-folders that content holds.</summary>
    public static IEnumerable<Texture> ContentPictures()
    {
        if (Resources.FullPath(Folder) is not { } root || !Directory.Exists(root))
        {
            yield break;
        }

        var folders = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Select(folder => Folder + "/" + Path.GetRelativePath(root, folder).Replace('\\', '/'))
            .Prepend(Folder)
            .Order(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            foreach (var path in Resources.List(folder, "*.png"))
            {
                if (Resources.LoadTexture(path) is { } picture)
                {
                    yield return picture;
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
    }
}
