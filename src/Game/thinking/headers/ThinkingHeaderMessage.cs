/// <summary>The state a thinking element's header tells; the values are stored and compared.</summary>
public enum ThinkingHeaderMessage
{
    Undiscovered = 0,
    EmptySlots = 1,
    MostWrong = 2,
    NearlySolved = 3,
    Solved = 4,
    SpecialKnownInfo = 5,
}
