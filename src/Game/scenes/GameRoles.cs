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

    /// <summary>Roles only one kind of scene calls, with the component that makes a scene that kind: elsewhere nothing is missing without them.</summary>
    private static readonly (Type Role, Type CalledBy)[] OneSceneRoles =
    [
        (typeof(IScenarioTips), typeof(ScenarioController)),
        (typeof(IIntermissionProp), typeof(ScenarioSelection)),
        (typeof(IIntermissionPlayer), typeof(ScenarioSelection)),
    ];

    /// <summary>The names of the roles no component of the loaded scenes fills, in the order above.</summary>
    public static IReadOnlyList<string> Missing()
    {
        var components = SceneObject.FindObjectsOfType<Component>(includeInactive: true);
        bool IsCalled(Type role) => OneSceneRoles.Where(entry => entry.Role == role).All(entry => components.Any(entry.CalledBy.IsInstanceOfType));
        return All
            .Where(role => IsCalled(role.Role))
            .Where(role => !components.Any(role.Role.IsInstanceOfType))
            .Select(role => role.Name)
            .ToList();
    }
}
