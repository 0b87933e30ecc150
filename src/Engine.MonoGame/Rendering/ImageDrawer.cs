using Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Draws images: their pieces in world space, sampling the sprite's picture (from the atlas when it is packed there)
/// or the atlas's white cell for plain colours.
/// </summary>
internal sealed class ImageDrawer : IDisposable
{
    private readonly VertexBatch batch;
    private readonly TextureCache textures;
    private readonly TextureAtlas atlas;
    private readonly GreyscaleTextures greys = new();
    private readonly ImagePieces pieces = new();
    private readonly Action<Texture2D> freeingTexture;
    private VertexPositionColorTexture[] corners = new VertexPositionColorTexture[16];

    public ImageDrawer(VertexBatch batch, DecodedPictures pictures)
    {
        this.batch = batch;
        textures = new TextureCache(batch.Device, pictures);
        freeingTexture = greys.Release;
        atlas = new TextureAtlas(batch.Device, pictures);
    }

    /// <summary>Starts a frame of <paramref name="scene"/>'s pictures.</summary>
    public void BeginFrame(object? scene) => textures.BeginFrame(scene);

    /// <summary>Ends the frame; the first frame of another scene frees the pictures it did not draw.</summary>
    public void EndFrame() => textures.EndFrame(freeingTexture);

    /// <summary>
    /// True when the image paints every pixel of its pieces opaque, colour alpha aside (a plain colour, or a picture
    /// without transparency). A grey image is told from its picture's own texture, which its grey copy is made from,
    /// so it takes no room on the atlas pages.
    /// </summary>
    public bool IsOpaque(Image image) =>
        image.Sprite is not { } sprite
        || ((image.Greyscale ? null : atlas.IsOpaque(sprite.Texture)) ?? (textures.Get(sprite.Texture) is { } texture && textures.IsOpaque(texture)));

    /// <summary>
    /// Puts the pictures of the frame's drawn images on the atlas pages before any of them is drawn, so a picture
    /// first shown in this frame is drawn from a page too and never gets a texture of its own.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> frame, HiddenItems hidden)
    {
        for (int index = 0; index < frame.Count; index++)
        {
            if (!hidden.IsHidden(index) && frame[index].Graphic is Image { Greyscale: false, Sprite: { } sprite })
            {
                atlas.Ask(sprite.Texture);
            }
        }

        atlas.Pack();
    }

    public void Draw(Image image, in DrawItem item)
    {
        TexturePlacement? placement = atlas.White;
        Texture2D? texture = atlas.Pages[atlas.White.Page];
        if (image.Sprite is { } sprite)
        {
            // A grey look is made from the picture's own texture: a grey copy of a whole page would cost the page again.
            if (!image.Greyscale && atlas.TryGet(sprite.Texture, out var packed))
            {
                placement = packed;
                texture = atlas.Pages[packed.Page];
            }
            else
            {
                placement = null;
                texture = textures.Get(sprite.Texture);
            }
        }

        if (texture is null)
        {
            return;
        }

        var color = item.Color;
        if (image.Greyscale)
        {
            texture = image.Sprite is null ? texture : greys.Get(texture);
            color = GreyscaleTextures.Grey(color);
        }

        pieces.Clear();
        ImageGeometry.Build(image, pieces);
        var rect = image.RectTransform;
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            if (corners.Length < piece.Length)
            {
                corners = new VertexPositionColorTexture[piece.Length * 2];
            }

            for (int i = 0; i < piece.Length; i++)
            {
                var (u, v) = placement is { } packed ? packed.Map(piece[i].U, piece[i].V) : (piece[i].U, piece[i].V);
                corners[i] = VertexBatch.Vertex(rect.TransformPoint(piece[i].Local), color, u, v);
            }

            batch.AddPolygon(texture, corners.AsSpan(0, piece.Length));
        }
    }

    /// <summary>Fills a rectangle of <paramref name="rect"/>'s local space with a plain colour (a text's backing).</summary>
    public void Fill(RectTransform rect, Rect local, Color color)
    {
        var white = atlas.White;
        corners[0] = Corner(rect, new Vector2(local.X, local.Y), color, white.Map(0, 1));
        corners[1] = Corner(rect, new Vector2(local.X, local.Y + local.Height), color, white.Map(0, 0));
        corners[2] = Corner(rect, new Vector2(local.X + local.Width, local.Y + local.Height), color, white.Map(1, 0));
        corners[3] = Corner(rect, new Vector2(local.X + local.Width, local.Y), color, white.Map(1, 1));
        batch.AddPolygon(atlas.Pages[white.Page], corners.AsSpan(0, 4));
    }

    private static VertexPositionColorTexture Corner(RectTransform rect, Vector2 local, Color color, (float U, float V) texel) =>
        VertexBatch.Vertex(rect.TransformPoint(local), color, texel.U, texel.V);

    public void Dispose()
    {
        greys.Dispose();
        atlas.Dispose();
        textures.Dispose();
    }
}
