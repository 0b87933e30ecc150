using Engine;
using Engine.UI;

/// <summary>Where the player is when a word is found, and taking the player back there ("Go there").</summary>
public static class ClueOriginTravel
{
    /// <summary>
    /// The origin of a word found in <paramref name="element"/>: a close-up lies over the room shown under it;
    /// without an element the room on screen counts.
    /// </summary>
    public static ClueOrigin OriginIn(ExplorationElementController? element, string sentence, string remark)
    {
        string roomOnScreen = ScenarioController.Instance?.VisibleRoom()?.ExplorationElementId ?? string.Empty;
        return element is ExplorationDialog closeUp
            ? ClueOrigin.Of(roomOnScreen, closeUp.ExplorationElementId, sentence, remark)
            : ClueOrigin.Of(element?.ExplorationElementId ?? roomOnScreen, string.Empty, sentence, remark);
    }

    /// <summary>
    /// Puts the pages and the clue panel away and shows the origin's room, then opens its close-up. False, with
    /// a warning, when the case has no such room.
    /// </summary>
    public static bool GoTo(ClueOrigin origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        var scenario = ScenarioController.Instance;
        var exploration = scenario?.explorationController;
        var room = exploration?.backgrounds.FirstOrDefault(background => background.GetComponent<ExplorationBackground>()?.ExplorationElementId == origin.room);
        if (scenario is null || exploration is null || room is null)
        {
            Log.Warning("ClueOriginTravel: the case has no room '" + origin.room + "'; the player stays where they are");
            return false;
        }

        PutThinkingAway(scenario);
        foreach (var open in exploration.dialogsDictionary.Values.Where(dialog => dialog.SceneObject.ActiveSelf))
        {
            open.OnBackgroundPressed();
        }

        if (scenario.VisibleRoom() is { } from && from.SceneObject != room)
        {
            scenario.MoveToNewExplorationBackground(from.SceneObject, room, ActionType.Navigation_Time);
        }

        if (origin.closeUp.Length > 0 && exploration.dialogsDictionary.TryGetValue(origin.closeUp, out var closeUp))
        {
            closeUp.ActivateDialog(closeUp.SceneObject.GetRectTransform().Position);
        }

        return true;
    }

    private static void PutThinkingAway(ScenarioController scenario)
    {
        scenario.HideHintSelectionPanel();
        if (scenario.thinkingController is ThinkingController thinking)
        {
            foreach (var page in thinking.GetFoccusedThinkingElements())
            {
                page.OnPanelZoomOut();
            }
        }

        if (scenario.isThinkingPanelVisable)
        {
            scenario.ShowHideThinkingPanel();
        }
    }
}
