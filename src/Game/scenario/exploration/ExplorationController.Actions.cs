/*
 * Carries out what a pressed hotspot asks for: RunHotspotActions takes the hotspot's actions one
 * after another and RunAction sends each to the method for its type. Remarks, clue words and room
 * moves go on to the running ScenarioController, while dialogs, animators and rooms are looked up
 * in this controller's own collections. Both kinds of navigation meet in MoveBetween, which turns
 * room ids into scene objects. The actions share one call, so an earlier one can change what a
 * later one finds on screen.
 */
using System.Numerics;
using Engine;
using Vector2 = Engine.Vector2;

public sealed partial class ExplorationController
{
    /// <summary>Runs every action of a clicked hotspot, in list order; remarks of an earlier press give way to its own.</summary>
    private void RunHotspotActions(string hotspotName, IReadOnlyList<ActionData> actions, Vector2 hotspotPosition)
    {
        // Has to precede the loop: PrepareContext queues a message while the bubble is active, so
        // a remark left open would hold back the new one. With two Context actions, the first then
        // shows at once and the second waits for the next press.
        ScenarioController.Instance?.contextController?.CloseAll();
        // Worked out before any action runs, because a room change in the list may switch off the
        // hotspot's room and the lookup accepts only active hotspots.
        var origin = OriginOfHotspot(hotspotName, actions);
        // Iterates over a copy, so an action that alters the list cannot break the loop.
        foreach (var action in actions.ToArray())
        {
            RunAction(action, hotspotPosition, origin);
        }
    }

    // A word from a hotspot was found in the hotspot's room or close-up, with the hotspot's remark when it has one.
    private static ClueOrigin OriginOfHotspot(string hotspotName, IReadOnlyList<ActionData> actions)
    {
        // The id alone is not enough: a hotspot with the same id in a room that is switched off is
        // passed over.
        var hotspot = SceneObject.FindObjectsOfType<HotspotController>()
            .FirstOrDefault(spot => spot.hotspotData.hotspotId == hotspotName && spot.SceneObject.ActiveInHierarchy);
        var element = hotspot?.SceneObject.GetComponentInParent<ExplorationElementController>(includeInactive: true);
        // With several Context actions, only the first one's key goes into the origin.
        string remark = actions.FirstOrDefault(action => action.actionType == ActionType.Context)?.actionValue ?? string.Empty;
        return ClueOriginTravel.OriginIn(element, string.Empty, remark);
    }

    /// <summary>
    /// An action type without a case, or a CardCollection with an empty value, does nothing.
    /// </summary>
    private void RunAction(ActionData action, Vector2 hotspotPosition, ClueOrigin origin)
    {
        var value = action.actionValue;
        switch (action.actionType)
        {
            case ActionType.Context:
                ShowContext(value, hotspotPosition);
                break;
            case ActionType.OpenDialog:
                OpenDialog(value, hotspotPosition);
                break;
            case ActionType.AddHint:
                AddHint(value, hotspotPosition, origin);
                break;
            case ActionType.DiscoverItem:
                DiscoverItem(action, hotspotPosition);
                break;
            case ActionType.Navigation_Up or ActionType.Navigation_Down or ActionType.Navigation_Left or ActionType.Navigation_Right:
                NavigateToNeighbour(action);
                break;
            case ActionType.Navigation_Time:
                NavigateInTime(value);
                break;
            case ActionType.PlayAnimation:
                // Animators may share an id, and each match is triggered; no match is silently
                // ignored.
                foreach (var animator in hotspotAnimators.Where(animator => animator.animationId == value))
                {
                    animator.TriggerAnimation();
                }

                break;
            case ActionType.PlayMusic:
                PlayMusic(value);
                break;
            case ActionType.CardCollection when value.Length > 0:
                EventHandler.Instance().Publish(new CardCollectionEvent(value));
                break;
        }
    }

    private static void ShowContext(string contextMsg, Vector2 hotspotPosition)
    {
        ScenarioController.Instance?.contextController?.PrepareContext(contextMsg, hotspotPosition);
    }

    private void OpenDialog(string dialogId, Vector2 hotspotPosition)
    {
        if (dialogsDictionary.TryGetValue(dialogId, out var dialog))
        {
            dialog.ActivateDialog(hotspotPosition);
            return;
        }

        Log.Error("Could not find Dialog with ID: " + dialogId + ". Ensure that all Dialogs are added to the ExplorationController component, and that the ID matches the 'Action Value' on the Hotspot.");
    }

    /// <summary>A word not yet held flies to the clue button first; in every case the scenario collects it.</summary>
    private static void AddHint(string textKey, Vector2 hotspotPosition, ClueOrigin origin)
    {
        if (ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        if (!scenario.IsHintAlreadycollected(textKey))
        {
            EventHandler.Instance().Publish(new HintFoundAnimationEvent(textKey, new Vector3(hotspotPosition.X, hotspotPosition.Y, 0), null));
        }

        scenario.AddHint(textKey, origin);
    }

    private static void DiscoverItem(ActionData action, Vector2 hotspotPosition)
    {
        // Listeners are told before the scenario records the item, and even when no scenario is
        // running.
        onItemDiscoveredHandlers.Handlers?.Invoke(action, hotspotPosition);
        if (ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        // Recording comes before saving, so that the save follows the discovery.
        scenario.NewItemDiscovered(action.actionValue);
        PlayerProfileController.Instance?.SaveDiscoveredItems(scenario.scenarioSetupData);
    }

    /// <summary>The value names the room left and the room entered.</summary>
    private void NavigateToNeighbour(ActionData action) =>
        MoveBetween(action.roomMove?.From ?? string.Empty, action.roomMove?.To ?? string.Empty, action.actionType);

    /// <summary>The same room at another time; nothing when that is the room on screen.</summary>
    private void NavigateInTime(string targetId)
    {
        // Read from the scene at each call: a time move reparents the rooms at once, so a second
        // one in the same click starts from the room just entered.
        var sourceId = ScenarioController.Instance?.VisibleRoom()?.explorationElementData.id ?? string.Empty;
        if (sourceId != targetId)
        {
            MoveBetween(sourceId, targetId, ActionType.Navigation_Time);
        }
    }

    private void MoveBetween(string sourceId, string targetId, ActionType direction)
    {
        var source = FindBackground(sourceId);
        var target = FindBackground(targetId);
        // Both rooms must be found or nothing moves; if both are missing, the log names the
        // source.
        if (source is null || target is null)
        {
            Log.Error("ExplorationController: no room " + (source is null ? sourceId : targetId) + " to move between " + sourceId + " and " + targetId);
            return;
        }

        ScenarioController.Instance?.MoveToNewExplorationBackground(source, target, direction);
    }

    private SceneObject? FindBackground(string id) =>
        backgrounds.FirstOrDefault(room => room.GetComponent<ExplorationBackground>()?.explorationElementData.id == id);

    private static void PlayMusic(string clipName)
    {
        // A missing clip or sound manager leaves the sound as it is.
        var clip = Resources.Exists(clipName) ? Resources.LoadAudioClip(clipName) : null;
        if (clip is not null && SceneServices.Find<ISoundManager>() is { } soundManager)
        {
            soundManager.PlayAudioClip(clip);
        }
    }
}
