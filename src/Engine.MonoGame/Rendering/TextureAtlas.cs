using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// The interface pictures packed into a few shared textures when content loads (<see cref="AtlasPacker"/>), so that
/// images drawn one after another stay in one draw. Each picture keeps its whole area, so a sprite's region maps
/// onto it as it did onto the picture alone. Pictures are decoded one at a time and written straight into their
/// page on the device: no texture of their own and no page-sized copy stays behind.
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

    private readonly Dictionary<string, TexturePlacement> placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> opaque = new(StringComparer.Ordinal);
    private readonly List<Texture2D> pages = new();

    public TextureAtlas(GraphicsDevice device, IEnumerable<Texture> pictures)
    {
        var packable = pictures
            .Where(picture => Math.Min(picture.Width, picture.Height) >= MinPictureSide && Math.Max(picture.Width, picture.Height) <= MaxPictureSide)
            .DistinctBy(picture => picture.Path)
            .ToDictionary(picture => picture.Path, StringComparer.Ordinal);
        var layout = AtlasPacker.Pack(packable.Values.Select(picture => new AtlasPacker.Picture<string>(picture.Path, picture.Width, picture.Height)), StringComparer.Ordinal);
        foreach (var (width, height) in layout.Pages)
        {
            pages.Add(new Texture2D(device, width, height));
        }

        foreach (var (path, placement) in layout.Placements)
        {
            if (PictureDecoder.Pixels(packable[path]) is not { } rgba)
            {
                continue;
            }

            var padded = AtlasPacker.Padded(rgba, placement.Width, placement.Height);
            var cell = new Rectangle(placement.Left - AtlasPacker.Padding, placement.Top - AtlasPacker.Padding, placement.Width + (2 * AtlasPacker.Padding), placement.Height + (2 * AtlasPacker.Padding));
            pages[placement.Page].SetData(0, cell, padded, 0, padded.Length);
            placements[path] = placement;
            if (PictureDecoder.IsOpaque(rgba))
            {
                opaque.Add(path);
            }
        }
    }

    /// <summary>The shared textures, in the order placements name them.</summary>
    public IReadOnlyList<Texture2D> Pages => pages;

    /// <summary>Where <paramref name="picture"/> sits, when it was packed.</summary>
    public bool TryGet(Texture picture, out TexturePlacement placement) => placements.TryGetValue(picture.Path, out placement);

    /// <summary>True when the packed picture has no transparency.</summary>
    public bool IsOpaque(Texture picture) => opaque.Contains(picture.Path);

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
