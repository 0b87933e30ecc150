/// <summary>
/// The solution checker's record of which blank holds which clue word. The profile finds the source in
/// the loaded scenes when it saves a page's fillings.
/// </summary>
public interface IFilledPuzzlesSource
{
    /// <summary>The element's filled blanks in first-fill order, as two parallel lists; null when none are recorded.</summary>
    (IReadOnlyList<string> puzzleIds, IReadOnlyList<string> textKeys)? GetFilledPuzzles(string thinkingElementName);
}
