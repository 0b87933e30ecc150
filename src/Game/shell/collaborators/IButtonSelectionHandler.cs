/// <summary>
/// A button that a dialog selects when it opens. The selection shows only while a controller is in use;
/// without a handler nothing is selected.
/// </summary>
public interface IButtonSelectionHandler
{
    void Select();
}
