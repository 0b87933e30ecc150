using Engine;
using Engine.UI;

/// <summary>
/// Opens a close-up once the scene has loaded, over the room of the hotspot that opens it: a case started by
/// hand at a close-up (<c>--scene SCENE/DIALOG</c>), for an author looking at it. A lock on that hotspot is passed by.
/// </summary>
public sealed class DialogAtStart : Component
{
    public string dialogId = string.Empty;

    protected override void OnFirstRun() => StartSequence(OpenWhenLoaded());

    private IEnumerator<object?> OpenWhenLoaded()
    {
        yield return new WaitUntil(() => ExplorationController.Instance is { isAllLoaded: true });
        var exploration = ExplorationController.Instance!;
        if (!exploration.dialogsDictionary.TryGetValue(dialogId, out var dialog))
        {
            yield break;
        }

        var opener = SceneObject.FindObjectsOfType<HotspotController>().FirstOrDefault(hotspot => hotspot.SceneObject.ActiveInHierarchy && hotspot.hotspotData.hotspotActions
            .Exists(action => action.actionType == ActionType.OpenDialog && action.actionValue == dialogId));
        dialog.ActivateDialog(opener?.SceneObject.GetRectTransform().Position ?? Vector2.Zero);
    }
}
