/// <summary>What a scenario's solutions file holds: the puzzle data and the thinking pages, story label lists first.</summary>
public sealed record ScenarioSolutions(Solutions solutionData, List<ThinkingPageData> thinkingPages)
{
    /// <summary>The blanks of the story-type pages (story texts and rows of blanks), in page order.</summary>
    public List<StoryPostCardLabels> StoryPostCardLabels => thinkingPages.Select(page => page.storyLabels).OfType<StoryPostCardLabels>().ToList();
}
