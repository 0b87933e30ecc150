namespace Engine.UI;

/// <summary>Character classes for line breaking.</summary>
public static class TextBreaking
{
    /// <summary>Spaces and tabs: lines may break after them.</summary>
    public static bool IsBreakingSpace(char character) => character is ' ' or '\t' or '\u3000';

    /// <summary>Japanese and Chinese characters: full width, and a line may break before and after each.</summary>
    public static bool IsWideCharacter(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or (>= '\uAC00' and <= '\uD7AF');
}
