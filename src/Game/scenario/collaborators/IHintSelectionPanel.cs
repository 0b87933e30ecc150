/// <summary>The clue panel over the collected clue words, as the scenario controller shows and hides it.</summary>
public interface IHintSelectionPanel
{
    bool isShowing { get; }

    /// <summary>
    /// Shows the panel: filtered for <paramref name="currentlySelected"/> (a blank of <paramref name="dtPanel"/>)
    /// when one is given, else every clue slot; a tapped word goes to <paramref name="onSelectionChange"/>.
    /// </summary>
    void Show(DTPanel? dtPanel, DTDropinLabel? currentlySelected, Action<DTDropinLabel>? onSelectionChange);

    void Hide();
}
