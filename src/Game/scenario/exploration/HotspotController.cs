using Engine;
using Engine.UI;

/// <summary>
/// One hotspot: a click runs its actions (through the exploration controller), plays its click sound and
/// records it seen. A hotspot that opens a dialog becomes seen only once its dialog reports everything inside
/// seen and collected; one that moves in time never does. Its marker is tinted unseen or seen. A hotspot with a
/// lock shows a padlock on its marker and only its lock's remark until the lock's item is found; once opened,
/// the item shows as used.
/// </summary>
public sealed class HotspotController : Component
{
    public HotspotSetupData hotspotData = new();
    public bool isHotspotSeen;
    public string parentExplorationElementId = string.Empty;

    /// <summary>The marker picture that is tinted.</summary>
    public Image? markerImage;
    public IMarkerAnimator? spriteSheetAnimator;

    /// <summary>The marker's animation once seen; null keeps the current one.</summary>
    public SpriteSheetAnimatorData? animationWhenComplete;
    public SoundOnClick soundOnClick;

    /// <summary>The padlock on the marker, shown while the hotspot's lock is shut; null without a lock.</summary>
    public SceneObject? lockBadge;

    /// <summary>The lock's item has been found.</summary>
    public bool isLockItemHeld;
    public Color colourIncomplete = new(1, 1, 1, 1);
    public Color colourComplete = new(0.9843137f, 0.9490196f, 0.21176471f, 1);

    /// <summary>Raised with the hotspot's id, its actions and its world position when it is clicked.</summary>
    public static event Action<string, IReadOnlyList<ActionData>, Vector2>? OnHotspotClicked
    {
        add => onHotspotClickedHandlers.Add(value);
        remove => onHotspotClickedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<string, IReadOnlyList<ActionData>, Vector2>> onHotspotClickedHandlers = new();

    /// <summary>Bound to the hotspot's button.</summary>
    public void HotspotButtonClicked()
    {
        if (IsLocked)
        {
            onHotspotClickedHandlers.Handlers?.Invoke(hotspotData.hotspotId, hotspotData.hotspotLock!.LockedActions, SceneObject.GetRectTransform().Position);
            PlayClickSound(SoundOnClick.Normal);
            return;
        }

        var actions = hotspotData.hotspotActions;
        onHotspotClickedHandlers.Handlers?.Invoke(hotspotData.hotspotId, actions, SceneObject.GetRectTransform().Position);
        PlayClickSound(soundOnClick);
        if (hotspotData.hotspotLock is { } opened)
        {
            ExplorationController.UseItem(opened.itemId);
        }

        if (isHotspotSeen)
        {
            return;
        }

        var openDialog = actions.Find(action => action.actionType == ActionType.OpenDialog);
        parentExplorationElementId = EnclosingElementId();
        if (actions.Exists(action => action.actionType == ActionType.Navigation_Time))
        {
            return;
        }

        if (openDialog is not null)
        {
            EventHandler.Instance().Publish(new HotspotClickRefferalEvent(hotspotData.hotspotId, openDialog.actionValue));
            return;
        }

        if (hotspotData.hotspotId.Length > 0 && parentExplorationElementId.Length > 0)
        {
            EventHandler.Instance().Publish(new HotspotSeenEvent(hotspotData.hotspotId, parentExplorationElementId));
            SetIsSeen(true);
        }
    }

    /// <summary>The hotspot has a lock whose item is not found yet.</summary>
    public bool IsLocked => hotspotData.hotspotLock is not null && !isLockItemHeld;

    /// <summary>The hotspot's navigation item for the gamepad, or null.</summary>
    public IDTNavigationItem? GetButtonNavigation() => GetComponent<IDTNavigationItem>();

    /// <summary>Draws the hotspot seen (seen tint and animation) or unseen.</summary>
    public void SetIsSeen(bool seen)
    {
        isHotspotSeen = seen;
        if (markerImage is not null)
        {
            markerImage.Color = seen ? colourComplete : colourIncomplete;
        }

        if (!seen || animationWhenComplete is null)
        {
            return;
        }

        if (spriteSheetAnimator is not null)
        {
            spriteSheetAnimator.ChangeAnimation(animationWhenComplete);
        }
        else if (markerImage is not null && animationWhenComplete.spriteFrames.Count > 0)
        {
            markerImage.Sprite = new Sprite(animationWhenComplete.spriteFrames[0]);
        }
    }

    protected override void OnCreate()
    {
        EventHandler.Instance().SubscribeTo<DialogChildsSeenEvent>(OnDialogChildsSeen);
        if (hotspotData.hotspotLock is not null)
        {
            ExplorationController.OnItemDiscovered += OnItemDiscovered;
        }

        lockBadge?.SetActive(IsLocked);
    }

    protected override void OnFirstRun() => StartSequence(DrawRecordedState());

    protected override void OnDestroy()
    {
        EventHandler.Instance().UnsubscribeFrom<DialogChildsSeenEvent>(OnDialogChildsSeen);
        ExplorationController.OnItemDiscovered -= OnItemDiscovered;
    }

    private IEnumerator<object?> DrawRecordedState()
    {
        parentExplorationElementId = EnclosingElementId();
        yield return new WaitUntil(() => PlayerProfileController.IsReady() && ExplorationController.Instance is { isAllLoaded: true });
        if (IsTimeNavigation)
        {
            yield break;
        }

        SetIsSeen(ExplorationController.Instance!.CheckRecordedHotspots(hotspotData.hotspotId, parentExplorationElementId));
    }

    private void OnItemDiscovered(ActionData action, Vector2 position)
    {
        if (action.actionValue == hotspotData.hotspotLock?.itemId)
        {
            isLockItemHeld = true;
            lockBadge?.SetActive(false);
        }
    }

    private void OnDialogChildsSeen(DialogChildsSeenEvent seen)
    {
        if (seen.ParentHotspotId != hotspotData.hotspotId)
        {
            return;
        }

        if (parentExplorationElementId.Length == 0)
        {
            parentExplorationElementId = EnclosingElementId();
        }

        EventHandler.Instance().Publish(new HotspotSeenEvent(hotspotData.hotspotId, parentExplorationElementId));
        SetIsSeen(true);
    }

    private static void PlayClickSound(SoundOnClick sound)
    {
        if (SceneServices.Find<ISoundManager>() is not { } soundManager)
        {
            return;
        }

        switch (sound)
        {
            case SoundOnClick.Normal:
                soundManager.PlayNamedSound("hotspotClick");
                break;
            case SoundOnClick.Navigation:
                soundManager.PlayNamedSound("roomChange");
                break;
            case SoundOnClick.TimeSwitch:
                soundManager.PlayNamedSound("timeSwitch");
                break;
            default:
                Log.Error("Undefined SoundOnClick value: " + sound);
                break;
        }
    }

    private bool IsTimeNavigation => hotspotData.hotspotActions.Exists(action => action.actionType == ActionType.Navigation_Time);

    private string EnclosingElementId() =>
        SceneObject.GetComponentInParent<ExplorationElementController>(includeInactive: true)?.explorationElementData.id ?? string.Empty;
}
