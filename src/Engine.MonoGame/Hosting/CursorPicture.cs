using Microsoft.Xna.Framework.Graphics;
using XnaCursor = Microsoft.Xna.Framework.Input.MouseCursor;
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Engine.MonoGame;

/// <summary>Shows the engine's <see cref="MouseCursor"/> picture as the window's cursor; the system arrow while it has none.</summary>
internal sealed class CursorPicture(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<Texture, XnaCursor> cursors = new();
    private Texture? shown;

    /// <summary>Changes the window's cursor when the engine's picture changed since the last frame.</summary>
    public void Update()
    {
        var picture = MouseCursor.Picture;
        if (picture == shown)
        {
            return;
        }

        shown = picture;
        XnaMouse.SetCursor(picture is null ? XnaCursor.Arrow : CursorFor(picture));
    }

    public void Dispose()
    {
        XnaMouse.SetCursor(XnaCursor.Arrow);
        foreach (var cursor in cursors.Values)
        {
            cursor.Dispose();
        }

        cursors.Clear();
    }

    private XnaCursor CursorFor(Texture picture)
    {
        if (!cursors.TryGetValue(picture, out var cursor))
        {
            using var stream = new MemoryStream(picture.EncodedBytes);
            using var decoded = Texture2D.FromStream(device, stream);
            var hotSpot = MouseCursor.HotSpot;
            cursors[picture] = cursor = XnaCursor.FromTexture2D(decoded, (int)hotSpot.X, (int)hotSpot.Y);
        }

        return cursor;
    }
}
