using Engine;

/// <summary>
/// The first case's clock shop past its intro with a marker pressed as a player presses it: "RoomDemo_Remark"
/// (the first marker that gives a remark) and "RoomDemo_CloseUp" (the first that opens a close-up).
/// </summary>
public static class RoomDemoScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var (name, action) in new[] { ("Remark", ActionType.Context), ("CloseUp", ActionType.OpenDialog) })
        {
            catalogue.Add("RoomDemo_" + name, scene =>
            {
                ScenarioSceneBuilder.Build(scene, HowToPlayDemoScenes.ScenarioSceneName);
                scene.CreateRoot("RoomDemo").AddComponent<RoomDemoStart>().action = action;
            });
        }
    }
}
