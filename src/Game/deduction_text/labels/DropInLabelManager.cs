/*
 * Keeps a live list of labels from the events DTDropinLabel publishes in OnEnable and OnDisable,
 * seeded at creation by a scan of the scene and emptied at destruction.
 */
using Engine;

/// <summary>The scene's registry of enabled drop-in labels, where a drag looks for its drop target.</summary>
public sealed class DropInLabelManager : Component
{
    private readonly List<DTDropinLabel> labels = new();

    private static readonly FlowSlot<DropInLabelManager> instanceSlot = new();

    public static DropInLabelManager? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    /// <summary>Every enabled label, each once.</summary>
    public IReadOnlyList<DTDropinLabel> Labels => labels;

    protected override void OnCreate()
    {
        Instance = this;
        EventHandler.Instance().SubscribeTo<RegisterLabelEvent>(RegisterLabelEvent);
        EventHandler.Instance().SubscribeTo<DeRegisterLabelEvent>(DeRegisterLabelEvent);
        // Labels enabled before the subscriptions above have already published their register
        // event, so only this scan can pick them up.
        foreach (var label in SceneObject.FindObjectsOfType<DTDropinLabel>().Where(label => label.IsActiveAndEnabled))
        {
            Add(label);
        }
    }

    protected override void OnDestroy()
    {
        EventHandler.Instance().UnsubscribeFrom<RegisterLabelEvent>(RegisterLabelEvent);
        EventHandler.Instance().UnsubscribeFrom<DeRegisterLabelEvent>(DeRegisterLabelEvent);
        labels.Clear();
        // If another manager has since taken the slot, it stays the instance.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void RegisterLabelEvent(RegisterLabelEvent message) => Add(message.Data);

    private void DeRegisterLabelEvent(DeRegisterLabelEvent message) => labels.Remove(message.Data);

    private void Add(DTDropinLabel label)
    {
        // A label may come both from the scan and from its event; with one entry, the single
        // Remove on deregistering leaves no stale copy.
        if (!labels.Contains(label))
        {
            labels.Add(label);
        }
    }
}
