using Engine;

/// <summary>
/// Base of the panels that close through an action of their caller: showing remembers the action, the
/// close button calls it (and does not hide by itself), hiding hides the dialog's object.
/// </summary>
public abstract class Dialog : Component
{
    public Action? onCloseAction;

    public virtual void Show(Action? onCloseAction)
    {
        this.onCloseAction = onCloseAction;
        SceneObject.SetActive(true);
    }

    public virtual void OnCloseButton() => onCloseAction?.Invoke();

    public virtual void Hide() => SceneObject.SetActive(false);
}
