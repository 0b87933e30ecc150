using Engine;

/// <summary>Data: the element-movement stick value.</summary>
public sealed class RightStickMoveEvent(Vector2 data) : EventBase<Vector2>(data);
