/// <summary>Data: whether the how-to-play panel is shown.</summary>
public sealed class HowToPlayOpenedEvent(bool data) : EventBase<bool>(data);
