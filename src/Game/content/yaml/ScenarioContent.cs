/// <summary>Everything authored for one scenario scene; <c>storyPostCardLabels</c> are the blanks of the story-type pages among <c>thinkingPages</c>.</summary>
public sealed record ScenarioContent(
    ScenarioSetupData setupData,
    Solutions? solutionData,
    List<StoryPostCardLabels> storyPostCardLabels,
    SolutionPermutationsData? solutionPermutationsData,
    TipsData? tipsData,
    List<ThinkingPageData> thinkingPages);
