/// <summary>
/// The values an author may write in the content's fields, read from the game's own enumerations, so that the
/// authoring guide and the checker's messages list exactly what the loaders accept.
/// </summary>
public static class AuthoringValues
{
    /// <summary>The names a field of <typeparamref name="TEnum"/> accepts, in declaration order; "None" is the absent value and is left out.</summary>
    public static IReadOnlyList<string> Names<TEnum>()
        where TEnum : struct, Enum =>
        Enum.GetNames<TEnum>().Where(name => name != "None").ToList();

    /// <summary>Each list as "name: value, value, ...", one per line, in the order the guide gives them.</summary>
    public static IReadOnlyList<string> Lines() =>
    [
        Line("hintType (clue-word types)", Names<HintTypes>()),
        Line("actionType", Names<ActionType>()),
        Line("mouseOverIcon", Names<MouseOverIcon>()),
        Line("type (exploration elements)", Names<ExplorationElementType>()),
        Line("kind (thinking pages)", Names<ThinkingPageKind>()),
        Line("completionPanelType", Names<CompletionPanelType>()),
        Line("packageName", Names<PackageName>()),
        Line("tail (speech bubbles; without one a bubble is a narration caption)", Names<SpeechBubbleTail>()),
        Line("walkthrough steps", WalkthroughStep.Verbs),
        Line("groupid", [$"{SolutionsCheck.SingleAnswerGroup} (one answer)", "GROUP (the group's blanks take its answers in any order)", "GROUP=FIRST>LAST=... (identity pages: each first-name clue word with the last-name clue word it goes with)"]),
    ];

    private static string Line(string name, IEnumerable<string> values) => $"{name}: {string.Join(", ", values)}";
}
