namespace Engine.MonoGame;

/// <summary>A picture's premultiplied RGBA pixels, its size the header's, and whether every one is fully opaque.</summary>
internal sealed record DecodedPicture(byte[] Pixels, bool IsOpaque);
