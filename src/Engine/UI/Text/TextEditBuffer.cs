using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// A text being edited and its caret. The caret always stands between two graphemes (what a reader sees
/// as one character: a letter with its accents, a kana with its voicing mark, an emoji with its modifiers),
/// so moving and deleting never split one. The text holds at most <see cref="MaxLength"/> graphemes and no
/// control characters (a line feed only when <see cref="MultiLine"/>).
/// </summary>
public sealed class TextEditBuffer
{
    private int maxLength;

    public TextEditBuffer(int maxLength, bool multiLine)
    {
        MaxLength = maxLength;
        MultiLine = multiLine;
    }

    public string Text { get; private set; } = string.Empty;

    /// <summary>The caret as an index into <see cref="Text"/>, on a grapheme boundary.</summary>
    public int Caret { get; private set; }

    /// <summary>The most graphemes the text may hold; a shorter limit cuts the text at once.</summary>
    public int MaxLength
    {
        get => maxLength;
        set
        {
            maxLength = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A text needs room for one character.");
            SetText(Text);
        }
    }

    public bool MultiLine { get; }

    /// <summary>How many graphemes <paramref name="text"/> holds.</summary>
    public static int GraphemeCount(string text) => new StringInfo(text ?? throw new ArgumentNullException(nameof(text))).LengthInTextElements;

    /// <summary>Replaces the text (cleaned and cut to the limit) and puts the caret at its end.</summary>
    public void SetText(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Text = Fit(Clean(value), maxLength);
        Caret = Text.Length;
    }

    /// <summary>Types <paramref name="typed"/> at the caret, as much of it as the limit leaves room for; false when nothing went in.</summary>
    public bool Insert(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        // One grapheme more than there is room for: a mark that joins the letter before the caret adds none.
        string room = Fit(Clean(typed), maxLength - GraphemeCount(Text) + 1);
        while (room.Length > 0 && GraphemeCount(Text.Insert(Caret, room)) > maxLength)
        {
            room = room[..StringInfo.ParseCombiningCharacters(room)[^1]];
        }

        if (room.Length == 0)
        {
            return false;
        }

        Text = Text.Insert(Caret, room);
        Caret = NextBoundaryFrom(Caret + room.Length);
        return true;
    }

    /// <summary>Deletes the grapheme before the caret (Backspace); false at the start.</summary>
    public bool DeleteBackward()
    {
        if (Caret == 0)
        {
            return false;
        }

        int start = PreviousBoundary(Caret);
        Text = Text.Remove(start, Caret - start);
        Caret = start;
        return true;
    }

    /// <summary>Deletes the grapheme after the caret (Delete); false at the end.</summary>
    public bool DeleteForward()
    {
        if (Caret == Text.Length)
        {
            return false;
        }

        Text = Text.Remove(Caret, NextBoundary(Caret) - Caret);
        return true;
    }

    public void MoveLeft() => Caret = Caret == 0 ? 0 : PreviousBoundary(Caret);

    public void MoveRight() => Caret = Caret == Text.Length ? Caret : NextBoundary(Caret);

    /// <summary>Puts the caret at <paramref name="index"/>, or at the grapheme boundary after it.</summary>
    public void MoveTo(int index) => Caret = NextBoundaryFrom(Math.Clamp(index, 0, Text.Length));

    /// <summary>Drops what may not be typed: control characters (a line feed stays in a multi-line text, a tab becomes a space) and soft hyphens.</summary>
    public string Clean(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var cleaned = new StringBuilder(text.Length);
        string unified = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        foreach (char character in unified)
        {
            if (character == '\t')
            {
                cleaned.Append(' ');
            }
            else if ((character == '\n' && MultiLine) || (!char.IsControl(character) && character != TextBreaking.SoftHyphen))
            {
                cleaned.Append(character);
            }
        }

        return cleaned.ToString();
    }

    /// <summary>The first <paramref name="graphemes"/> graphemes of <paramref name="text"/>.</summary>
    private static string Fit(string text, int graphemes)
    {
        int end = 0;
        for (int taken = 0; taken < graphemes && end < text.Length; taken++)
        {
            end += StringInfo.GetNextTextElementLength(text, end);
        }

        return text[..end];
    }

    private int NextBoundary(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    private int NextBoundaryFrom(int index)
    {
        int boundary = 0;
        while (boundary < index && boundary < Text.Length)
        {
            boundary = NextBoundary(boundary);
        }

        return boundary;
    }

    private int PreviousBoundary(int index)
    {
        int boundary = 0;
        while (boundary < Text.Length && NextBoundary(boundary) < index)
        {
            boundary = NextBoundary(boundary);
        }

        return boundary;
    }
}
