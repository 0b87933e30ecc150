using Engine;
using Engine.UI;

/// <summary>
/// Base of the game's dialogs that take the focus: showing shows the holder (the dialog's own object when
/// none is set) and selects the first button; hiding clears the selection and hides the holder.
/// </summary>
public class UIDialog : Component, IClosesOnBack
{
    public IButtonSelectionHandler? firstSelectedButton;
    public SceneObject? holder;

    public virtual IButtonSelectionHandler? GetFirstSelectedButton() => firstSelectedButton;

    public virtual void Show()
    {
        GetHolder().SetActive(true);
        GiveFocus();
    }

    public virtual void Hide()
    {
        EventSystem.Current?.SetSelectedObject(null);
        GetHolder().SetActive(false);
    }

    /// <summary>Clears the current selection and selects the first button, when there is one.</summary>
    public virtual void GiveFocus()
    {
        EventSystem.Current?.SetSelectedObject(null);
        GetFirstSelectedButton()?.Select();
    }

    public SceneObject GetHolder() => holder ?? SceneObject;

    /// <summary>A back press hides the dialog.</summary>
    public void OnBackPressed() => Hide();

    public bool IsOpenForBack => GetHolder().ActiveInHierarchy;

    public void CloseOnBack() => OnBackPressed();
}
