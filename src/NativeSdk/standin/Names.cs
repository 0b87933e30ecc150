using System.Text.RegularExpressions;

namespace NativeSdk;

/// <summary>The names the library takes into file paths: plain letters, digits, "_", "-" and "." (not leading), at most 64.</summary>
internal static partial class Names
{
    public const int MaxLength = 64;

    public static bool IsValid(string? name) => name is { Length: > 0 and <= MaxLength } && SafeName().IsMatch(name);

    [GeneratedRegex("^[A-Za-z0-9_-][A-Za-z0-9_.-]*$")]
    private static partial Regex SafeName();
}
