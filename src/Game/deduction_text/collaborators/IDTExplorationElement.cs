/// <summary>A room or dialog of exploration, as the deduction texts inside it ask for its id.</summary>
public interface IDTExplorationElement
{
    string ExplorationElementId { get; }
}
