/// <summary>Data: the solution checker set a thinking element's number of puzzles.</summary>
public sealed class ThinkingElementPuzzleAmountSetEvent(string thinkingElementName, int totalPuzzleAmount)
    : EventBase<ThinkingElementPuzzleAmountData>(new ThinkingElementPuzzleAmountData(thinkingElementName, totalPuzzleAmount));
