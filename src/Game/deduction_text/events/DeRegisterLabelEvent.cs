/// <summary>Data: a drop-in label that was disabled.</summary>
public sealed class DeRegisterLabelEvent(DTDropinLabel data) : EventBase<DTDropinLabel>(data);
