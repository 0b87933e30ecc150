/// <summary>Everything authored for one scenario scene.</summary>
public sealed record ScenarioContent(
    ScenarioSetupData setupData,
    Solutions? solutionData,
    List<StoryPostCardLabels> storyPostCardLabels,
    SolutionPermutationsData? solutionPermutationsData,
    TipsData? tipsData);
