/// <summary>The scenario moves to another background by a time navigation.</summary>
public sealed class ExplorationElementFadeInEvent(string movingFromBackgroundName, string movingToBackgroundName)
{
    public string MovingFromBackgroundName { get; } = movingFromBackgroundName;

    public string MovingToBackgroundName { get; } = movingToBackgroundName;
}
