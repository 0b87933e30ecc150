/*
 * Checks the TextField from click to text: how it starts and ends typing, edits, moves its caret
 * and keeps the keyboard away from the input actions meanwhile. The constructor builds a box with
 * a masked viewport, a text and a caret, and hooks InputSystem.Update into the host's frame. Tests
 * queue text and editing keys on the keyboard through Type, and the next step delivers them to the
 * field. Typing begins with a click on the box, so a test that skips it sees its input ignored.
 */
using Engine.Input;
using Engine.Tests.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The text box on a headless host with a keyboard read every frame, as the window reads it.</summary>
public sealed class TextFieldTests : IDisposable
{
    private readonly UIHost ui = new();
    private readonly Keyboard keyboard = new();
    private readonly TextField field;
    private readonly Text text;

    public TextFieldTests()
    {
        // Without this handler a step would not read the keyboard, and queued text would never
        // reach the field.
        ui.Host.AddFrameHandler(FrameStage.InputActions, InputSystem.Update);
        InputSystem.AddDevice(keyboard);
        var box = ui.Box("Note", ui.Root, Vector2.Zero, new Vector2(200, 100));
        // Gives the box a graphic for the pointer to hit; the clicks that start typing depend on
        // it.
        box.SceneObject.AddComponent<Image>();
        var viewport = UIObject.Create("Viewport", box);
        viewport.SetShape(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero);
        viewport.SceneObject.AddComponent<RectMask>();
        text = UIObject.Create("Text", viewport).SceneObject.AddComponent<Text>();
        // At this size a letter is 10 wide, so the 200 wide viewport holds twenty to a line.
        text.FontSize = 20;
        field = box.SceneObject.AddComponent<TextField>();
        field.TextComponent = text;
        field.Caret = UIObject.Create("Caret", box).SceneObject.AddComponent<Image>();
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Queues all pieces first and steps once, so they arrive in a single frame and must be handled
    /// in the order given, text and keys mixed.
    /// </summary>
    private void Type(params TextInputEvent[] pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece.Key == TextEditKey.None)
            {
                keyboard.QueueText(piece.Text);
            }
            else
            {
                keyboard.QueueEditKey(piece.Key);
            }
        }

        ui.Host.Step();
    }

    private static TextInputEvent Key(TextEditKey key) => TextInputEvent.Edit(key);

    private static TextInputEvent Typed(string typed) => TextInputEvent.Typed(typed);

    [Fact]
    public void A_click_starts_typing_and_the_keys_edit_the_text_with_every_change_reported()
    {
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        // The box has not been clicked yet, so this text must be lost and not kept for later.
        Type(Typed("ignored"));
        Assert.Equal(string.Empty, field.Value);

        ui.Host.Click(field.SceneObject);
        Assert.True(field.IsEditing);
        Assert.True(InputSystem.IsTextEntryActive);
        Type(Typed("Grüße"), Key(TextEditKey.Enter), Typed("から"), Key(TextEditKey.Left), Key(TextEditKey.Backspace));
        // Left put the caret between the two kana, so Backspace took the first of them.
        Assert.Equal("Grüße\nら", field.Value);
        // Up from behind the wide "そ" lands behind "Gr" (fixed widths: a kana is two letters wide).
        Type(Key(TextEditKey.Home), Typed("そ"), Key(TextEditKey.Up), Key(TextEditKey.Delete));
        // Home went to the start of the second line, not of the text, so the new kana stands
        // before the other. Delete then took the "ü" behind "Gr".
        Assert.Equal("Grße\nそら", field.Value);
        // Each edit is reported separately even when several fall in one frame; caret moves report
        // nothing.
        Assert.Equal(["Grüße", "Grüße\n", "Grüße\nから", "Grüße\nら", "Grüße\nそら", "Grße\nそら"], changes);
        Assert.True(field.Caret!.SceneObject.ActiveSelf);

        // Both come in the same frame, and the text after Escape must already be dropped.
        Type(Key(TextEditKey.Escape), Typed("after"));
        Assert.False(field.IsEditing);
        Assert.False(field.Caret.SceneObject.ActiveSelf);
        Assert.Equal("Grße\nそら", field.Value);
    }

    [Fact]
    public void A_long_text_wraps_and_up_down_home_and_end_follow_the_drawn_lines()
    {
        // Twenty letters fit a line of 200 at size 20 with fixed widths; the space at the wrap is swallowed.
        ui.Host.Click(field.SceneObject);
        Type(Typed("aaaa bbbb cccc dddd eeee"));
        var map = TextCaretMap.Of(text);
        Assert.Equal(2, map.LineCount);
        // The first line holds 19 letters and spaces, the swallowed space is index 19, and "eeee"
        // runs from 20 to 24.
        Assert.Equal((20, 24), map.LineRange(1));

        Type(Key(TextEditKey.Up));
        // The caret stood behind "eeee", 40 from the left, which is index 4 on the line above.
        Assert.Equal(4, field.CaretIndex);
        Type(Key(TextEditKey.Home));
        Assert.Equal(0, field.CaretIndex);
        Type(Key(TextEditKey.Down));
        Assert.Equal(20, field.CaretIndex);
        Type(Key(TextEditKey.End));
        Assert.Equal(24, field.CaretIndex);
        var (x, top, _) = map.PositionOf(22);
        // Index 22 is two letters into the second line, hence 20 from the left edge.
        Assert.Equal(text.RectTransform.Rect.XMin + 20, x);

        // A click while typing puts the caret at the nearest boundary under the pointer: here behind "aa".
        ui.Host.Click(text.RectTransform.LocalToScreenPoint(new Vector2(text.RectTransform.Rect.XMin + 22, top + 10)));
        Assert.True(field.IsEditing);
        Assert.Equal(2, field.CaretIndex);
    }

    [Fact]
    public void While_typing_the_keyboard_fires_no_action_and_the_escape_that_ends_typing_fires_none_either()
    {
        var asset = InputFixture.Asset(
            [InputFixture.Action("Details", "Button", "Press"), InputFixture.Action("Menu", "Button", "Press")],
            [InputFixture.Binding("Details", "<Keyboard>/5"), InputFixture.Binding("Menu", "<Keyboard>/escape")]);
        asset.Enable();
        int details = 0, menu = 0;
        asset.FindAction("Map/Details")!.Performed += _ => details++;
        asset.FindAction("Map/Menu")!.Performed += _ => menu++;

        ui.Host.Click(field.SceneObject);
        // The key is held down as well as typed, so the bound action would fire if typing did not
        // hold it back.
        keyboard.SetButton("5", true);
        Type(Typed("5"));
        keyboard.SetButton("5", false);
        keyboard.SetButton("escape", true);
        Type(Key(TextEditKey.Escape));
        // Escape is still held after typing has ended; the extra frames show that it does not fire
        // late.
        ui.Host.StepFrames(2);
        Assert.Equal("5", field.Value);
        Assert.False(field.IsEditing);
        Assert.Equal((0, 0), (details, menu));

        // Only a release and a new press count as a press for the action again.
        keyboard.SetButton("escape", false);
        ui.Host.Step();
        keyboard.SetButton("escape", true);
        keyboard.SetButton("5", true);
        ui.Host.Step();
        Assert.Equal((1, 1), (details, menu));
    }

    [Fact]
    public void Selecting_something_else_or_hiding_the_box_ends_typing_and_gives_the_keyboard_back()
    {
        var ended = 0;
        field.EditingEnded += () => ended++;
        ui.Host.Click(field.SceneObject);
        EventSystem.Current!.SetSelectedObject(null);
        Assert.False(InputSystem.IsTextEntryActive);

        ui.Host.Click(field.SceneObject);
        field.SceneObject.SetActive(false);
        Assert.False(InputSystem.IsTextEntryActive);
        // One end for the lost selection and one for the hidden box; neither is reported twice.
        Assert.Equal(2, ended);
    }
}
