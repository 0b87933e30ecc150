using Engine;

/// <summary>
/// Says once per run, when the first scene that lacks it starts, which of the game's roles nothing in
/// the loaded scenes fills, so a feature that would quietly do nothing is named in the log.
/// </summary>
public sealed class MissingRoleReport : Component
{
    private static readonly FlowLocal<HashSet<string>> Reported = new(() => new(), forHost: _ => new());

    protected override void OnFirstRun()
    {
        foreach (var role in GameRoles.Missing().Where(Reported.Value.Add))
        {
            Log.Warning($"Scene {SceneManager.ActiveSceneName}: no {role} in the game; what calls it does nothing");
        }
    }
}
