namespace Engine.UI;

/// <summary>One state of the pointer as a device reported it: where it is, whether it is pressed, scrolling, and whether it is there at all (a lifted finger is not).</summary>
public readonly record struct PointerSample(Vector2 Position, bool Pressed, Vector2 Scroll, bool Present, PointerDevice Device);
