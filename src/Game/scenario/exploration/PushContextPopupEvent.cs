/// <summary>Data: the context message bubble being shown.</summary>
public sealed class PushContextPopupEvent(ContextController data) : EventBase<ContextController>(data);
