/// <summary>A thinking element whose puzzles are all correct.</summary>
public sealed record ThinkingElementCompletedData(string ThinkingElementName, bool IsRequiredForSolution);
