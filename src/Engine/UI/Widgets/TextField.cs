using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A box the player types text into. A click (or the focus pressing it) starts typing with the caret at the
/// end; a click while typing moves the caret. While typing it holds the keyboard (<see cref="InputSystem.BeginTextEntry"/>),
/// so the game's keyboard shortcuts do not fire; Escape, a press elsewhere, the selection moving away or the box
/// being hidden end typing. The shown <see cref="TextComponent"/> wraps and is read as plain text; it lies in its
/// parent (the viewport, clipped by a <see cref="RectMask"/>), which it scrolls in to keep the caret in view.
/// </summary>
public sealed partial class TextField : Selectable, IPointerClickHandler
{
    private const double BlinkSeconds = 0.5;

    private readonly TextEditBuffer buffer;
    private double caretShownSince;
    private float scroll;
    private int readUpdate = -1;

    public TextField() => buffer = new TextEditBuffer(200, multiLine: true);

    /// <summary>The text as typed; its parent is the area it scrolls in.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (a hint of what to type).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The caret: a thin graphic the field places and sizes; shown only while typing.</summary>
    public Graphic? Caret { get; set; }

    public float CaretWidth { get; set; } = 3;

    /// <summary>The most graphemes the text may hold (see <see cref="TextEditBuffer"/>).</summary>
    public int MaxLength
    {
        get => buffer.MaxLength;
        set
        {
            buffer.MaxLength = value;
            Refresh();
        }
    }

    /// <summary>The text; setting it puts the caret at its end and raises no <see cref="ValueChanged"/>.</summary>
    public string Value
    {
        get => buffer.Text;
        set
        {
            buffer.SetText(value ?? string.Empty);
            Refresh();
        }
    }

    public int CaretIndex => buffer.Caret;

    public bool IsEditing { get; private set; }

    /// <summary>Raised with the new text after every change the player makes.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when typing ends, however it ends.</summary>
    public event Action? EditingEnded;

    /// <summary>Starts typing with the caret at the end, taking the keyboard and the selection.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsInteractable())
        {
            return;
        }

        IsEditing = true;
        readUpdate = InputSystem.UpdateCount;
        buffer.MoveTo(buffer.Text.Length);
        InputSystem.BeginTextEntry(this);
        Select();
        ShowCaretNow();
        Refresh();
    }

    /// <summary>Ends typing and gives the keyboard back.</summary>
    public void EndEditing()
    {
        if (!IsEditing)
        {
            return;
        }

        IsEditing = false;
        InputSystem.EndTextEntry(this);
        Refresh();
        EditingEnded?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsEditing)
        {
            BeginEditing();
            return;
        }

        if (TextComponent is { } text)
        {
            buffer.MoveTo(TextCaretMap.Of(text).IndexAt(text.RectTransform.ScreenToLocalPoint(eventData.Position)));
            ShowCaretNow();
            Refresh();
        }
    }

    public override void OnDeselect(EventData eventData)
    {
        base.OnDeselect(eventData);
        EndEditing();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        EndEditing();
        base.OnDisable();
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (!IsEditing)
        {
            return;
        }

        // Another box took the keyboard, or the field can no longer be used.
        if (!ReferenceEquals(InputSystem.TextEntryOwner, this) || !IsInteractable())
        {
            EndEditing();
            return;
        }

        // Each update's typing is read once, however many frames pass before the next update.
        if (readUpdate == InputSystem.UpdateCount)
        {
            BlinkCaret();
            return;
        }

        readUpdate = InputSystem.UpdateCount;
        foreach (var keyboard in InputSystem.Devices.OfType<Keyboard>())
        {
            foreach (var typed in keyboard.TextInput)
            {
                if (IsEditing)
                {
                    Apply(typed);
                }
            }
        }

        BlinkCaret();
    }

    private void BlinkCaret()
    {
        if (Caret is { } caret)
        {
            bool lit = (Time.UnscaledNow - caretShownSince) % (2 * BlinkSeconds) < BlinkSeconds;
            caret.Color = caret.Color.WithAlpha(lit ? 1 : 0);
        }
    }

    private void ShowCaretNow() => caretShownSince = Time.UnscaledNow;

    /// <summary>Shows the text, the placeholder and the caret as they stand, scrolled to keep the caret in view.</summary>
    private void Refresh()
    {
        Placeholder?.SceneObject.SetActive(buffer.Text.Length == 0);
        if (TextComponent is not { } text)
        {
            return;
        }

        text.RichText = false;
        text.Value = buffer.Text;
        var rect = text.RectTransform;
        float viewportHeight = rect.Parent?.Rect.Height ?? rect.Rect.Height;
        rect.SetShape(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, MathF.Max(viewportHeight, text.PreferredHeight)));
        var map = TextCaretMap.Of(text);
        var (x, top, height) = map.PositionOf(buffer.Caret);
        float fromTop = rect.Rect.YMax - top;
        scroll = MathF.Min(MathF.Max(scroll, fromTop + height - viewportHeight), fromTop);
        scroll = MathF.Max(0, MathF.Min(scroll, rect.Rect.Height - viewportHeight));
        rect.AnchoredPosition = new Vector2(0, scroll);
        PlaceCaret(rect, x, top, height);
    }

    private void PlaceCaret(RectTransform textRect, float x, float top, float height)
    {
        if (Caret is not { } caret)
        {
            return;
        }

        caret.SceneObject.SetActive(IsEditing);
        var caretRect = caret.RectTransform;
        if (caretRect.Parent != textRect)
        {
            caretRect.SetParent(textRect, worldPositionStays: false);
        }

        caretRect.SetShape(textRect.Pivot, textRect.Pivot, Vector2.Zero, new Vector2(CaretWidth, height));
        caretRect.AnchoredPosition = new Vector2(x - (CaretWidth / 2), top - height);
    }
}
