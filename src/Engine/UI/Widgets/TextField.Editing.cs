/*
 * Applies what the player types to the text buffer, one event at a time, as OnFrame reads them
 * from the keyboards. Apply edits the text or moves the caret, then refreshes the display and
 * reports a changed text. MoveAlongLines handles the keys that depend on how the text is wrapped,
 * using a caret map of the shown text.
 */
using Engine.Input;

namespace Engine.UI;

public sealed partial class TextField
{
    /// <summary>One piece of typing: text goes in at the caret, an editing key deletes, moves or ends typing.</summary>
    private void Apply(TextInputEvent typed)
    {
        bool changed = typed.Key switch
        {
            TextEditKey.None => buffer.Insert(typed.Text),
            TextEditKey.Enter => buffer.MultiLine && buffer.Insert("\n"),
            TextEditKey.Backspace => buffer.DeleteBackward(),
            TextEditKey.Delete => buffer.DeleteForward(),
            _ => false,
        };
        switch (typed.Key)
        {
            case TextEditKey.Escape:
                // Returns at once because EndEditing has already refreshed the field and raised
                // EditingEnded.
                EndEditing();
                return;
            case TextEditKey.Left:
                buffer.MoveLeft();
                break;
            case TextEditKey.Right:
                buffer.MoveRight();
                break;
            case TextEditKey.Home or TextEditKey.End or TextEditKey.Up or TextEditKey.Down:
                MoveAlongLines(typed.Key);
                break;
        }

        ShowCaretNow();
        Refresh();
        if (changed)
        {
            // Raised after Refresh, so listeners find the shown text and caret up to date.
            ValueChanged?.Invoke(buffer.Text);
        }
    }

    // Home and End go to the ends of the line as it is drawn; up and down keep the caret's place across.
    private void MoveAlongLines(TextEditKey key)
    {
        if (TextComponent is not { } text)
        {
            return;
        }

        var map = TextCaretMap.Of(text);
        int line = map.LineOf(buffer.Caret);
        var (start, end) = map.LineRange(line);
        switch (key)
        {
            case TextEditKey.Home:
                buffer.MoveTo(start);
                break;
            case TextEditKey.End:
                buffer.MoveTo(end);
                break;
            default:
                int target = line + (key == TextEditKey.Down ? 1 : -1);
                if (target < 0 || target >= map.LineCount)
                {
                    // Up from the first line goes to the start of the text, and Down from the last
                    // line to its end.
                    buffer.MoveTo(target < 0 ? 0 : buffer.Text.Length);
                    return;
                }

                buffer.MoveTo(map.IndexOnLine(target, map.PositionOf(buffer.Caret).X));
                break;
        }
    }
}
