/// <summary>Data: a selector button was created (input navigation collects them).</summary>
public sealed class ThinkingElementButtonCreatedEvent(CollectedThinkingElementsSelectorButton data)
    : EventBase<CollectedThinkingElementsSelectorButton>(data);
