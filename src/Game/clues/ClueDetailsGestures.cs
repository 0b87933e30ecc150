using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// Opens a clue word's details from the clue panel: a right click on the word, a long press on it (the press
/// then places nothing), or the details key on the word that has the focus.
/// </summary>
public sealed class ClueDetailsGestures : Component
{
    /// <summary>How long a word is held, without dragging, before its details open.</summary>
    public const double LongPressSeconds = 0.6;

    public ClueDetailsPanel? panel;

    private bool rightWasDown;
    private SceneObject? held;
    private double heldSince;
    private Button? silenced;

    /// <summary>Shows the details of the focused clue word; false when no clue word has the focus.</summary>
    public bool ShowFocused() => ShowFor(FocusNavigator.Focus);

    protected override void OnFrame()
    {
        var pointer = EventSystem.Current?.PointerData;
        bool rightDown = InputSystem.GetDevice<Mouse>()?["rightButton"].ReadValue<float>() > 0.5f;
        if (rightDown && !rightWasDown)
        {
            ShowFor(pointer?.PointerEnter);
        }

        rightWasDown = rightDown;
        WatchLongPress(pointer);
    }

    private void WatchLongPress(PointerEventData? pointer)
    {
        var pressed = pointer is { Dragging: false } ? pointer.PointerPress : null;
        if (pressed != held)
        {
            held = pressed;
            heldSince = Time.UnscaledNow;
            if (silenced is not null && IsAlive(silenced))
            {
                silenced.Interactable = true;
            }

            silenced = null;
            return;
        }

        if (held is not null && silenced is null && Time.UnscaledNow - heldSince >= LongPressSeconds && ClueOf(held) is { } label)
        {
            // The release that ends the long press is no tap on the word.
            silenced = label.GetComponent<Button>();
            silenced?.Interactable = false;
            panel?.Show(label.textKey);
        }
    }

    private bool ShowFor(SceneObject? target)
    {
        if (ClueOf(target) is not { } label || panel is null)
        {
            return false;
        }

        panel.Show(label.textKey);
        return true;
    }

    private static DTDropInLabelHintSelection? ClueOf(SceneObject? target) =>
        target?.GetComponentInParent<DTDropInLabelHintSelection>() is { textKey.Length: > 0 } label && label.SceneObject.ActiveInHierarchy ? label : null;
}
