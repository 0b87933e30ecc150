/// <summary>
/// Saved puzzle ids of an identity page that an earlier release stored under the wrong names: when all the
/// old ids are present they are replaced by the new ones, position by position.
/// </summary>
public static class ThinkingElementSaveMigration
{
    public static readonly string[] corruptIds = ["pid_Annie_First_2nd", "pid_Annie_Last_2nd", "pid_John_First_2nd", "pid_John_Last_2nd"];
    public static readonly string[] newIds = ["pid_Annie_First_4th", "pid_Annie_Last_4th", "pid_John_First_3rd", "pid_John_Last_3rd"];

    /// <summary>Replaces the old ids in place for the affected page; other pages and partial sets are left alone.</summary>
    public static void Apply(string thinkingElementName, string[] puzzleIds)
    {
        ArgumentNullException.ThrowIfNull(puzzleIds);
        if (thinkingElementName != GameGlobals.CORRUPTPANEL_09_53_3287_SCENARIO4CARDPLAYERSPANEL || !corruptIds.All(puzzleIds.Contains))
        {
            return;
        }

        for (int i = 0; i < puzzleIds.Length; i++)
        {
            int old = Array.IndexOf(corruptIds, puzzleIds[i]);
            if (old >= 0)
            {
                puzzleIds[i] = newIds[old];
            }
        }
    }
}
