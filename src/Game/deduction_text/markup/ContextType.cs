/// <summary>Who uses a deduction-text panel.</summary>
public enum ContextType
{
    None = -1,
    ExplorationElement = 0,
    ThinkingElement = 1,
}
