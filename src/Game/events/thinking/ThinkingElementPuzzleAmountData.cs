/// <summary>The number of puzzles (blanks) counted for a thinking element.</summary>
public sealed record ThinkingElementPuzzleAmountData(string ThinkingElementName, int TotalPuzzleAmount);
