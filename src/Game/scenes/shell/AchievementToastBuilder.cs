using Engine;
using Engine.UI;

/// <summary>Builds the achievement toast: a paper note with a medal at the foot of the screen, tapped to close.</summary>
public static class AchievementToastBuilder
{
    private static readonly Vector2 Size = new(820, 150);

    /// <summary>Adds the toast to <paramref name="service"/>, an object filling the start-up services' canvas.</summary>
    public static void Build(RectTransform service)
    {
        ArgumentNullException.ThrowIfNull(service);
        var toast = service.SceneObject.AddComponent<AchievementToast>();
        var panel = ShellUi.Place(service, "Toast", new Vector2(0.5f, 0f), new Vector2(0, 40), Size, new Vector2(0.5f, 0f));
        ShellUi.Panel(panel);
        ShellUi.MakeButton(panel.SceneObject, toast.Dismiss);
        var medal = ShellUi.Place(panel, "Medal", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(96, 96));
        ShellUi.Picture(medal, "art/ui/icons/icon_medal.png", keepSize: true).RaycastTarget = false;
        toast.title = ShellUi.Label(ShellUi.Fill(panel, "Title", 180, 48, 22, 78), string.Empty, 34, ShellArt.Rust, TextAnchor.MiddleLeft, ShellArt.TitleFont);
        toast.body = ShellUi.Label(ShellUi.Fill(panel, "Body", 180, 48, 72, 26), string.Empty, 32, ShellArt.Ink, TextAnchor.MiddleLeft);
        toast.panel = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }
}
