using Engine;

/// <summary>
/// The settings scene with one of its panels open, as its button opens it: "SettingsDemo_Display",
/// "SettingsDemo_Accessibility" and "SettingsDemo_Remap" (the keys and buttons over the accessibility panel).
/// </summary>
public static class SettingsDemoScenes
{
    private static readonly (string Name, Action<SettingsMenu> Open)[] Panels =
    [
        ("Display", menu => menu.OnDisplayPanelShow(true)),
        ("Accessibility", menu => menu.OnAccessibilityPanelShow(true)),
        ("Remap", menu =>
        {
            menu.OnAccessibilityPanelShow(true);
            menu.OnRemapButton();
        }),
    ];

    public static void Register(SceneCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var (name, open) in Panels)
        {
            catalogue.Add("SettingsDemo_" + name, scene =>
            {
                SettingsSceneBuilder.Build(scene);
                scene.CreateRoot("SettingsDemo").AddComponent<SettingsDemoStart>().open = open;
            });
        }
    }
}
