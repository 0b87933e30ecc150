using Engine;

/// <summary>Data: the pointer-movement stick value.</summary>
public sealed class LeftStickMoveEvent(Vector2 data) : EventBase<Vector2>(data);
