using Engine;

/// <summary>
/// Plays a named movie as soon as the scenario selection opens, for an author looking at it
/// (<c>--scene ScenarioSelection/NAME</c>); a name the player does not know is named with the movies there are.
/// </summary>
public sealed class IntermissionOnOpen : Component
{
    public string movie = "";
    public ScenarioSelection? selection;
    public IntermisionAnimationPlayer? player;

    protected override void OnFirstRun()
    {
        if (player is null || selection is null)
        {
            return;
        }

        if (!player.Knows(movie))
        {
            Log.Warning($"There is no movie '{movie}'; movies: {string.Join(", ", player.scenes.Select(scene => scene.Name).DefaultIfEmpty("(none)"))}");
            return;
        }

        selection.PlayIntermission(movie);
    }
}
