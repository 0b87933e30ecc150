namespace Engine.MonoGame;

/// <summary>
/// One mouse or finger event in arrival order. Mouse positions are window pixels (origin top-left); finger
/// positions are fractions of the window (0..1). <see cref="Button"/> is 1 left, 2 middle, 3 right, 4 back,
/// 5 forward; <see cref="Finger"/> identifies a touch while it lasts; wheel events carry notches in <see cref="X"/>, <see cref="Y"/>.
/// </summary>
internal readonly record struct RawPointerEvent(RawPointerEventKind Kind, float X, float Y, int Button = 0, long Finger = 0);
