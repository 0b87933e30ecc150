/// <summary>
/// The blanks of a story-type thinking element, checked in this order: the labels of its text in reading
/// order, or, for a page of pre-placed blanks, the puzzle ids it was given (it has no text).
/// </summary>
public sealed class StoryPostCardLabels
{
    public string thinkingElementName = "";
    public string LocalizationTableName = "";
    public string LocalizationTextKey = "";

    /// <summary>The puzzle ids in checking order; the solution checker reads them from the text when there is one.</summary>
    public List<string> labelsInSolver = new();

    /// <summary>True when the blanks come from a text of a string table.</summary>
    public bool HasText => LocalizationTextKey.Length > 0;
}
