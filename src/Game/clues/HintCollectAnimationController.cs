using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Flies each newly found clue word as a small label from where it was tapped to the clue counter, and only
/// on arrival tells the game the word was found (<see cref="HintFoundEvent"/>). Flights wait in a queue that
/// starts at most one per frame; a small pool of labels makes several flights at once possible.
/// </summary>
public sealed class HintCollectAnimationController : Component
{
    public const float MIN_TRAVEL_DURATION = 0.2f;

    /// <summary>Where flights end when the event names no destination.</summary>
    public SceneObject? predefinedDestinationObj;

    /// <summary>Divisor in the travel-time formula.</summary>
    public float animationDuration = 1;

    public float delay_AfterCreationBeforeMovement = 0.1f;

    public float delay_QueToStart = 0.2f;

    /// <summary>Time to travel one safe-area width; also the longest flight.</summary>
    public float screenWideTravelDuration = 0.9f;

    /// <summary>Parent of the pooled labels; the controller's own object when not set.</summary>
    public SceneObject? pooledObjParentTransform;

    /// <summary>A flying label (a drop-in label).</summary>
    public Prefab? pooledObjPrefab;

    public int amountToPool = 6;

    public List<DTDropinLabel> pooledHintObjectsForAnimation = new();

    public Queue<HintFoundAnimationEvent> actionQueue = new();

    public Ease ease = Ease.Linear;

    /// <summary>Starts a flight for the event after <see cref="delay_QueToStart"/>.</summary>
    public void QueAnimation(HintFoundAnimationEvent message) => StartSequence(Flight(message));

    public void EnqueueAction(HintFoundAnimationEvent message) => actionQueue.Enqueue(message);

    /// <summary>
    /// The first pooled label not in flight, shown at the tap position with the word, not draggable; null
    /// when every label is in the air.
    /// </summary>
    public DTDropinLabel? GetPooledObject(HintFoundAnimationEvent message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var label = pooledHintObjectsForAnimation.FirstOrDefault(pooled => pooled && !pooled.SceneObject.ActiveSelf);
        if (label is null)
        {
            return null;
        }

        label.SceneObject.SetActive(true);
        label.RectTransform.Position = new Vector2(message.Data.clickPos.X, message.Data.clickPos.Y);
        label.SetContextType(ContTextType.CollectedHintsPanel);
        label.CanBeReplaced(false);

        // A word in flight is no place to drop another word on.
        label.SetOccupied(true);
        label.SetTextKey(GameGlobals.stringTableHints, message.Data.textKey, DTDropinLabel.USE_CURRENT_SIZE_FALSE, DTDropinLabel.SHOW_SOLUTION_TRUE);

        // No line lays the label out here: it takes the width of its word itself, borders included.
        label.RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, label.GetPixelWidth());
        return label;
    }

    public void ReturnObjectToPool(DTDropinLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Seconds of a flight over <paramref name="distance"/>: a safe-area width takes <see cref="screenWideTravelDuration"/>,
    /// clamped to <see cref="MIN_TRAVEL_DURATION"/> .. <see cref="screenWideTravelDuration"/>.
    /// </summary>
    public float TravelDuration(float distance)
    {
        float width = Math.Max(Screen.SafeArea.Width, 1);
        float seconds = distance / animationDuration * screenWideTravelDuration / width;
        return Math.Clamp(seconds, MIN_TRAVEL_DURATION, Math.Max(screenWideTravelDuration, MIN_TRAVEL_DURATION));
    }

    protected override void OnCreate() => EventHandler.Instance().SubscribeTo<HintFoundAnimationEvent>(EnqueueAction);

    protected override void OnDestroy() => EventHandler.Instance().UnsubscribeFrom<HintFoundAnimationEvent>(EnqueueAction);

    protected override void OnFirstRun()
    {
        if (pooledObjPrefab is null)
        {
            Log.Error("HintCollectAnimationController: no flying label template; found clue words are announced without a flight");
            return;
        }

        var parent = pooledObjParentTransform ?? SceneObject;
        for (int i = 0; i < amountToPool; i++)
        {
            var label = pooledObjPrefab.Instantiate<DTDropinLabel>(parent);
            MakeUntouchable(label);
            label.SceneObject.SetActive(false);
            pooledHintObjectsForAnimation.Add(label);
        }
    }

    protected override void OnFrame()
    {
        if (actionQueue.Count > 0)
        {
            QueAnimation(actionQueue.Dequeue());
        }
    }

    /// <summary>A flying label is neither dragged nor hit by the pointer.</summary>
    private static void MakeUntouchable(DTDropinLabel label)
    {
        if (label.GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = false;
        }

        if (label.dragComponent)
        {
            label.dragComponent!.Enabled = false;
        }
    }

    private IEnumerator<object?> Flight(HintFoundAnimationEvent message)
    {
        yield return new WaitForSeconds(delay_QueToStart);
        if (pooledObjPrefab is null)
        {
            EventHandler.Instance().Publish(new HintFoundEvent(message.Data.textKey));
            yield break;
        }

        if (GetPooledObject(message) is not { } label)
        {
            Log.Warning("HintCollectAnimationController: every flying label is busy; no flight for " + message.Data.textKey);
            yield break;
        }

        var destination = Destination(message);
        yield return new WaitForSeconds(delay_AfterCreationBeforeMovement);
        SceneServices.PlaySound("hintCollected");
        float seconds = TravelDuration(Vector2.Distance(label.RectTransform.Position, destination));
        label.RectTransform.TweenPosition(destination, seconds).SetEase(ease).SetTarget(label).OnComplete(() =>
        {
            EventHandler.Instance().Publish(new HintFoundEvent(message.Data.textKey));
            ReturnObjectToPool(label);
        });
    }

    /// <summary>The event's destination, else the predefined one, else the top-right corner of the safe area.</summary>
    private Vector2 Destination(HintFoundAnimationEvent message)
    {
        var target = message.Data.destinationObjTransform ?? predefinedDestinationObj;
        if (target && target!.GetComponent<RectTransform>() is { } rect)
        {
            return rect.Position;
        }

        var safe = Screen.SafeArea;
        return new Vector2(safe.XMax, safe.YMax);
    }
}
