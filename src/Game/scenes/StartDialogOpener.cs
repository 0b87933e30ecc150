using Engine;
using Engine.UI;

/// <summary>
/// Opens the close-up a scene started by hand names (<c>--scene CASE/DIALOG</c>, for a look at a close-up) over
/// the room whose hotspot opens it, once exploration has loaded, as that hotspot would; then it is done.
/// </summary>
public sealed class StartDialogOpener : Component
{
    public string dialogId = string.Empty;

    /// <summary>The opening hotspot, whose marker the close-up grows out of.</summary>
    public SceneObject? openingHotspot;

    protected override void OnFrame()
    {
        if (ExplorationController.Instance is not { isAllLoaded: true } exploration)
        {
            return;
        }

        if (exploration.dialogsDictionary.TryGetValue(dialogId, out var dialog) && openingHotspot is not null)
        {
            var marker = openingHotspot.GetRectTransform().GetWorldCorners();
            dialog.ActivateDialog((marker[0] + marker[2]) / 2);
        }

        Enabled = false;
    }
}
