/// <summary>Data: the per-blank verdicts of a mistake check.</summary>
public sealed class MistakeCheckerEvent(string thinkingElementName, int correctAnswers, int totalNoOfPuzzles, IReadOnlyDictionary<string, bool> puzzleMistakeCheckResults)
    : EventBase<MistakeCheckerEventData>(new MistakeCheckerEventData(thinkingElementName, correctAnswers, totalNoOfPuzzles, puzzleMistakeCheckResults));
