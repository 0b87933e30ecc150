/// <summary>Data: a drop-in label that was enabled.</summary>
public sealed class RegisterLabelEvent(DTDropinLabel data) : EventBase<DTDropinLabel>(data);
