/// <summary>
/// The result of a mistake check. The verdicts map is the checker's own and is emptied after the
/// publish: a subscriber that keeps verdicts copies them.
/// </summary>
public sealed record MistakeCheckerEventData(string thinkingElementName, int correctAnswers, int totalNoOfPuzzles, IReadOnlyDictionary<string, bool> puzzleMistakeCheckResults);
