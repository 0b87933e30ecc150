using Engine;
using Engine.UI;

/// <summary>
/// The selection look of a button: its visuals show while it is selected and the keys or a pad are in use.
/// A dialog selects its first button through it when it opens.
/// </summary>
public sealed class ButtonSelectionHandler : Component, IButtonSelectionHandler, ISelectHandler, IDeselectHandler
{
    public static readonly bool SELECTED_TRUE = true;
    public static readonly bool SELECTED_FALSE = false;

    public List<SceneObject> selectionVisuals = new();
    public bool showingVisuals;

    /// <summary>With the keys or a pad in use, makes this button the focus; otherwise nothing.</summary>
    public void Select()
    {
        if (!InputInterpreter.hasController || EventSystem.Current is not { } events)
        {
            return;
        }

        events.SetSelectedObject(null);
        if (SceneServices.Find<FocusNavigator>() is { } navigator)
        {
            navigator.SetFocus(SceneObject);
        }
        else
        {
            events.SetSelectedObject(SceneObject);
        }
    }

    public bool IsShowingSelectionVisuals() => showingVisuals;

    public void JustSetVisuals(bool selected)
    {
        showingVisuals = selected && InputInterpreter.hasController;
        foreach (var visual in selectionVisuals.Where(IsAlive))
        {
            visual.SetActive(showingVisuals);
        }
    }

    public void OnSelect(EventData eventData) => JustSetVisuals(SELECTED_TRUE);

    public void OnDeselect(EventData eventData) => JustSetVisuals(SELECTED_FALSE);
}
