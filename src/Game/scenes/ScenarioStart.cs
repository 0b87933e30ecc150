/// <summary>
/// How a scenario scene opens when it is started by hand (a screenshot of one of its rooms, an author looking
/// at a case): past the intro, and in a named room rather than the first. The menus open it the player's way.
/// On the scenario selection the name is a movie, played as the selection opens.
/// </summary>
public sealed record ScenarioStart(bool SkipIntro = false, string? Room = null)
{
    /// <summary>The player's way: the intro on a fresh save, the first room.</summary>
    public static ScenarioStart AsPlayed { get; } = new();
}
