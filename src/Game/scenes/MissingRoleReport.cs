using Engine;

/// <summary>
/// Says once, when its scene starts, which of the game's roles nothing in the loaded scenes fills, so a
/// feature that would quietly do nothing is named in the log.
/// </summary>
public sealed class MissingRoleReport : Component
{
    protected override void OnFirstRun()
    {
        foreach (var role in GameRoles.Missing())
        {
            Log.Warning($"Scene {SceneManager.ActiveSceneName}: no {role} in the game; what calls it does nothing");
        }
    }
}
