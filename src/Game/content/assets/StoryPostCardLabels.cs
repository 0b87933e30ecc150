/// <summary>The text of a story-type thinking element, whose blanks are checked in reading order.</summary>
public sealed class StoryPostCardLabels
{
    public string thinkingElementName = "";
    public string LocalizationTableName = "";
    public string LocalizationTextKey = "";

    /// <summary>The puzzle ids of the text in reading order; filled by the solution checker.</summary>
    public List<string> labelsInSolver = new();
}
