/// <summary>
/// The thinking controller as the clue panel asks whether a deduction page is focused. Found in the loaded
/// scenes; without one, a page counts as focused while the panel was shown for a page's text.
/// </summary>
public interface IHintPanelThinking
{
    bool HasFocussedThinkingElement { get; }
}
