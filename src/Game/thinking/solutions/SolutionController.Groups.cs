using System.Text.RegularExpressions;

public sealed partial class SolutionController
{
    // A blank's word form belongs to the language's sentence, not to the puzzle: a tag that only adds one still counts.
    private static readonly Regex labelIdTag = new(@"\[labelid=(\w+)(?:," + DTShared.paramForm + @"=\w+)?\]", RegexOptions.CultureInvariant);

    /// <summary>The puzzle ids of the plain label tags of a deduction text (a word form allowed), in reading order.</summary>
    public static List<string> ExtractLabelIds(string text) =>
        labelIdTag.Matches(text ?? string.Empty).Select(match => match.Groups[1].Value).ToList();

    /// <summary>True for a group id of the form G=a>b=c>d…: it has both "&gt;" and "=".</summary>
    public static bool IsPairGroup(string groupid) => groupid.Contains('>', StringComparison.Ordinal) && groupid.Contains('=', StringComparison.Ordinal);

    /// <summary>The group name: of a pair group the part before the first "=", else the whole id.</summary>
    public static string GetGroupId(string groupid)
    {
        ArgumentNullException.ThrowIfNull(groupid);
        return IsPairGroup(groupid) ? groupid[..groupid.IndexOf('=', StringComparison.Ordinal)] : groupid;
    }

    /// <summary>
    /// First part to second part of every "x&gt;y" after the group name; parts without exactly one "&gt;"
    /// are ignored, and a first part given twice keeps its first partner.
    /// </summary>
    public static Dictionary<string, string> GetPairs(string groupid)
    {
        ArgumentNullException.ThrowIfNull(groupid);
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string part in groupid.Split('=').Skip(1))
        {
            var ends = part.Split('>');
            if (ends.Length == 2)
            {
                pairs.TryAdd(ends[0], ends[1]);
            }
        }

        return pairs;
    }

    /// <summary>True when the exception table names this element for the scenario.</summary>
    public static bool IsItAExceptionThinkingElement(int scenarioNumber, string thinkingElementName) =>
        ThinkingPanelMistakeCheckerExceptions.Contains(scenarioNumber, thinkingElementName);
}
