/// <summary>One blank of a deduction page with its accepted answers.</summary>
public sealed class PuzzleData
{
    /// <summary>Equals the label id of the blank in its deduction text.</summary>
    public string pid = "";

    /// <summary>"unique", a group name, or a pair group "G=a>b=c>d".</summary>
    public string groupid = "";
    public HintTypes hintType;
    public List<string> possibleAnswers = new();
}
