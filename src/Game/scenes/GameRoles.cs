using Engine;

/// <summary>
/// The roles the game's screens call that another part of the game fills, with the names a missing one
/// is reported by. A shipped scene checks them when it starts (<see cref="MissingRoleReport"/>).
/// </summary>
public static class GameRoles
{
    public static readonly IReadOnlyList<(Type Role, string Name)> All =
    [
        (typeof(ISoundManager), "sound manager"),
        (typeof(IVibrator), "vibrator"),
        (typeof(IScenarioTips), "tips"),
        (typeof(IScenarioProgressReporter), "progress reporter"),
        (typeof(IIntermissionProp), "intermission props"),
        (typeof(IIntermissionPlayer), "intermission player"),
        (typeof(IMenuAnalytics), "menu analytics"),
        (typeof(IHelpAnalytics), "help analytics"),
        (typeof(ICloudConflictState), "cloud conflict state"),
    ];

    /// <summary>Roles only a scenario scene calls: elsewhere nothing is missing without them.</summary>
    private static readonly Type[] ScenarioSceneRoles = [typeof(IScenarioTips)];

    /// <summary>The names of the roles no component of the loaded scenes fills, in the order above.</summary>
    public static IReadOnlyList<string> Missing()
    {
        var components = SceneObject.FindObjectsOfType<Component>(includeInactive: true);
        bool inScenario = components.Any(component => component is ScenarioController);
        return All
            .Where(role => inScenario || !ScenarioSceneRoles.Contains(role.Role))
            .Where(role => !components.Any(role.Role.IsInstanceOfType))
            .Select(role => role.Name)
            .ToList();
    }
}
