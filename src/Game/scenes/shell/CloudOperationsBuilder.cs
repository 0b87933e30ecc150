using Engine;
using Engine.UI;
using Quorvex.Games;

/// <summary>
/// The cloud save service: its manager, the player-state watcher, and its widgets: the conflict window
/// (both copies side by side, each with its save time, what it holds and a button to keep it) and, where
/// the platform has a cloud, the saving and loading icons in the bottom-right corner.
/// </summary>
public static class CloudOperationsBuilder
{
    private static readonly Vector2 PanelSize = new(1320, 680);
    private static readonly Vector2 ColumnSize = new(560, 350);

    public static void Build(RectTransform service)
    {
        ArgumentNullException.ThrowIfNull(service);
        var display = service.SceneObject.AddComponent<CloudOperationDisplay>();
        AddConflictWindow(service, display);
        if (QuorvexGamesSdk.Instance.IsBlobStoreFeatureSupported())
        {
            display.LoadIcon = Icon(service, "LoadIcon", "art/ui/icons/icon_cloud_load.png", -200);
            display.SaveLoadIcon = Icon(service, "SaveIcon", "art/ui/icons/icon_cloud_save.png", -90);
        }

        service.SceneObject.AddComponent<QuorvexCloudOperationManager>().cloudOperationDisplay = display;
        service.SceneObject.AddComponent<PlayerProfileQuorvexEvents>().playerProfileController =
            PlayerProfileController.Instance ?? service.SceneObject.Parent?.GetComponentInChildren<PlayerProfileController>(includeInactive: true);
    }

    private static void AddConflictWindow(RectTransform service, CloudOperationDisplay display)
    {
        var (root, panel) = ShellDialogs.Modal(service, "ConflictWindow", PanelSize);
        ShellDialogs.Heading(panel, "cloud_conflict_title");
        ShellDialogs.Body(panel, "cloud_conflict_body", height: 110, y: 170);
        (display.LocalTimeStamp, display.LocalProgress, display.UseLocal) = Column(panel, "Local", -300, "cloud_conflict_local", "cloud_use_local");
        (display.RemoteTimeStamp, display.RemoteProgress, display.UseRemote) = Column(panel, "Remote", 300, "cloud_conflict_remote", "cloud_use_remote");
        display.ConflictWindow = root.SceneObject;
    }

    // One copy: where it is, when it was saved, what it holds, and the button that keeps it.
    private static (Text Time, Text Progress, Button Keep) Column(RectTransform panel, string name, float x, string titleKey, string buttonKey)
    {
        var column = ShellUi.Centre(panel, name, ColumnSize, new Vector2(x, -90));
        ShellUi.Panel(column).Color = ShellArt.PaperLight;
        ShellUi.GeneralLabel(ShellUi.Place(column, "Title", new Vector2(0.5f, 1f), new Vector2(0, -55), new Vector2(500, 60)), titleKey, 44, ShellArt.Teal, font: ShellArt.TitleFont);
        var time = ShellUi.Label(ShellUi.Place(column, "Time", new Vector2(0.5f, 1f), new Vector2(0, -125), new Vector2(500, 50)), string.Empty, 38, ShellArt.Ink);
        var progress = ShellUi.Label(ShellUi.Place(column, "Progress", new Vector2(0.5f, 1f), new Vector2(0, -185), new Vector2(500, 70)), string.Empty, 30, ShellArt.Ink);
        // The manager binds the choice to the button when it first runs.
        var keep = ShellUi.TextButton(column, "Keep", new Vector2(0.5f, 0f), new Vector2(0, 88), buttonKey, () => { }, width: 440);
        return (time, progress, keep);
    }

    private static SceneObject Icon(RectTransform service, string name, string picture, float x)
    {
        var rect = ShellUi.Place(service, name, new Vector2(1f, 0f), new Vector2(x, 90), new Vector2(96, 96));
        ShellUi.Picture(rect, picture, keepSize: true).RaycastTarget = false;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
