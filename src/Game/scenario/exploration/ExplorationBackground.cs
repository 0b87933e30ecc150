/// <summary>An exploration element that is a room.</summary>
public sealed class ExplorationBackground : ExplorationElementController
{
}
