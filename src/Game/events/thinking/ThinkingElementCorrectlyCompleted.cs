/// <summary>Data: a thinking element was completed correctly.</summary>
public sealed class ThinkingElementCorrectlyCompleted(string thinkingElementName, bool isRequiredForSolution)
    : EventBase<ThinkingElementCompletedData>(new ThinkingElementCompletedData(thinkingElementName, isRequiredForSolution));
