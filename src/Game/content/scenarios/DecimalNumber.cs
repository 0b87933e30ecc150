using System.Globalization;

/// <summary>
/// The one reading of chapter and scenario numbers: decimal digits only, as authored ("07"). Content is read
/// through it once, at load; a value that is not one is refused there with a line naming the file.
/// </summary>
public static class DecimalNumber
{
    /// <summary>The number of a text that is not a decimal number.</summary>
    public const int NotANumber = -1;

    public static bool TryParse(string? text, out int number) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number);

    /// <summary>The number, or <see cref="NotANumber"/>.</summary>
    public static int Parse(string? text) => TryParse(text, out int number) ? number : NotANumber;
}
