/// <summary>
/// The deduction pages whose answers may be arranged in several valid ways: by scenario number, the one
/// page of that scenario whose mistake-check verdicts come from the best-matching alternative solution.
/// </summary>
public static class ThinkingPanelMistakeCheckerExceptions
{
    private static readonly Dictionary<int, string> elementByScenario = new()
    {
        [3] = "ThinkingElement_StoryPostcard",
        [4] = "ThinkingElement_StoryPostcard",
        [6] = "ThinkingElement_StoryPostcard",
        [11] = "ThinkingElement_StoryPostcard2",
        [12] = "ThinkingElement_StoryPostcard3",
        [14] = "ThinkingElement_Delegation",
        [18] = "ThinkingElement_Story3",
    };

    public static bool Contains(int scenarioNumber, string thinkingElementName) =>
        elementByScenario.TryGetValue(scenarioNumber, out var name) && name == thinkingElementName;
}
