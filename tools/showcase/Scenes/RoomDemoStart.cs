using Engine;

/// <summary>Once the scenario has started, puts its intro away and presses the first marker of the room whose actions hold <see cref="action"/>.</summary>
public sealed class RoomDemoStart : Component
{
    private const int StartFrames = 10;

    public ActionType action;

    protected override void OnFirstRun() => StartSequence(Press());

    private IEnumerator<object?> Press()
    {
        yield return new WaitUntil(() => PlayerProfileController.IsReady() && ScenarioController.Instance);
        for (int i = 0; i < StartFrames; i++)
        {
            yield return null;
        }

        if (ScenarioController.Instance!.textIntroScreen is Component intro)
        {
            intro.SceneObject.SetActive(false);
        }

        SceneObject.FindObjectsOfType<HotspotController>()
            .FirstOrDefault(hotspot => hotspot.SceneObject.ActiveInHierarchy && hotspot.hotspotData!.hotspotActions.Any(candidate => candidate.actionType == action))
            ?.HotspotButtonClicked();
    }
}
