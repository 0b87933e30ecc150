/// <summary>What a scenario's solutions file holds: the puzzle data and the story label lists.</summary>
public sealed record ScenarioSolutions(Solutions solutionData, List<StoryPostCardLabels> storyPostCardLabels);
