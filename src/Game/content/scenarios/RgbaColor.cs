/*
 * Parses a colour's hex digits as one 32-bit number, then slices it into four bytes, red highest.
 */
using System.Globalization;

/// <summary>A colour with 8-bit red, green, blue and alpha.</summary>
public readonly record struct RgbaColor(byte r, byte g, byte b, byte a)
{
    public static RgbaColor Black => new(0, 0, 0, 255);

    /// <summary>Reads "#RRGGBB" (opaque) or "#RRGGBBAA".</summary>
    public static bool TryParse(string text, out RgbaColor color)
    {
        ArgumentNullException.ThrowIfNull(text);
        color = default;
        // Lengths include the '#'; without this check shorter hex such as "#FFF" would parse too.
        if (!text.StartsWith('#') || (text.Length != 7 && text.Length != 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (text.Length == 7)
        {
            // Makes room for the missing alpha byte: 0x102030 becomes 0x102030FF.
            value = (value << 8) | 0xFF;
        }

        color = new RgbaColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
