/*
 * Checks the first 24 bytes of a PNG file and takes the picture size from them, so a wrong file is
 * refused without decoding any pixels. TryRead goes from the signature to the IHDR chunk to the
 * size and stops at the first check that fails, with the reason in problem and both sizes left at
 * 0. ResourceLibrary calls it before it builds a Texture.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>The picture size from a PNG file's IHDR chunk; the pixels are left to the backend to decode.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // Signature (8), chunk length (4), chunk type (4), width (4), height (4).
    private const int HeaderLength = 24;
    private const int IhdrDataLength = 13;

    public static bool TryRead(ReadOnlySpan<byte> bytes, out int width, out int height, out string problem)
    {
        width = 0;
        height = 0;
        if (bytes.Length < HeaderLength || !bytes[..Signature.Length].SequenceEqual(Signature))
        {
            problem = "not a PNG file";
            return false;
        }

        if (BinaryPrimitives.ReadUInt32BigEndian(bytes[8..]) != IhdrDataLength || !bytes[12..16].SequenceEqual("IHDR"u8))
        {
            problem = "the PNG header chunk (IHDR) is missing or broken";
            return false;
        }

        var rawWidth = BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]);
        var rawHeight = BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]);
        // The casts below need this range: 2147483647 passes, while 2147483648 would turn negative
        // as an int.
        if (rawWidth is 0 or > int.MaxValue || rawHeight is 0 or > int.MaxValue)
        {
            problem = $"the PNG size {rawWidth} x {rawHeight} is not valid";
            return false;
        }

        width = (int)rawWidth;
        height = (int)rawHeight;
        problem = string.Empty;
        return true;
    }
}
