using Engine;

/// <summary>Once the scenario has started, puts its intro away and presses the first marker of the room whose actions hold <see cref="action"/>.</summary>
public sealed class RoomDemoStart : Component
{
    public ActionType action;

    protected override void OnFirstRun() => StartSequence(Press());

    private IEnumerator<object?> Press()
    {
        yield return ScenarioDemoStart.StartedWithoutIntro();

        SceneObject.FindObjectsOfType<HotspotController>()
            .FirstOrDefault(hotspot => hotspot.SceneObject.ActiveInHierarchy && hotspot.hotspotData!.hotspotActions.Any(candidate => candidate.actionType == action))
            ?.HotspotButtonClicked();
    }
}
