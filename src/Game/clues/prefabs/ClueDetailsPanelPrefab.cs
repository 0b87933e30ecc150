/*
 * Builds the clue details dialog under the given shell and returns its ClueDetailsPanel. The
 * component is added to the modal root first, so that the buttons can call its methods, and then
 * receives the widgets it fills later; word, sentence and picture start empty. A
 * ClueDetailsGestures component on the root's parent is pointed at the same panel.
 */
using Engine;
using Engine.UI;

/// <summary>The clue word details dialog of a case: the word, the picture of its spot, its sentence, "Go there" and "Close".</summary>
public static class ClueDetailsPanelPrefab
{
    public const string GoThereKey = "ClueDetails_GoThere";
    /// <summary>
    /// Also labels the casebook's close button, so a changed key affects both dialogs.
    /// </summary>
    public const string CloseKey = "ClueDetails_Close";

    private static readonly Vector2 PanelSize = new(1000, 820);
    private static readonly Vector2 PictureSize = new(560, 315);

    public static ClueDetailsPanel Build(RectTransform shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var (root, panel) = ShellDialogs.Modal(shell, "ClueDetails", PanelSize);
        var details = root.SceneObject.AddComponent<ClueDetailsPanel>();
        details.holder = root.SceneObject;
        details.wordText = ShellUi.Label(
            ShellUi.Place(panel, "Word", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(PanelSize.X - 120, 90)), string.Empty, 56, ShellArt.Rust, font: ShellArt.TitleFont);
        var frame = ShellUi.Place(panel, "Spot", new Vector2(0.5f, 1f), new Vector2(0, -330), PictureSize + new Vector2(16, 16));
        UiParts.AddImage(frame, null, ShellArt.Ink, raycastTarget: false);
        var picture = UiParts.AddImage(ShellUi.Fill(frame, "Picture", 8, 8, 8, 8), null, Color.White, raycastTarget: false);
        picture.PreserveAspect = true;
        details.picture = picture;
        var origin = ShellUi.Label(
            ShellUi.Place(panel, "Origin", new Vector2(0.5f, 1f), new Vector2(0, -580), new Vector2(PanelSize.X - 160, 150)), string.Empty, 34, ShellArt.Ink);
        details.originText = origin;
        // Stores the button's scene object, not the button component, so the panel can address the
        // button as a whole.
        details.goThereButton = ShellUi.TextButton(panel, "GoThere", new Vector2(0.5f, 0f), new Vector2(-210, 90), GoThereKey, details.GoThere).SceneObject;
        ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(210, 90), CloseKey, details.Hide);

        // Requires Modal to return a root that already has a parent. The gestures sit outside the
        // root, which is the panel's holder, and every Build call adds another such component.
        var gestures = root.SceneObject.Parent!.AddComponent<ClueDetailsGestures>();
        gestures.panel = details;
        return details;
    }
}
