namespace Engine.MonoGame;

/// <summary>What a mouse or finger did, as the window system reported it.</summary>
internal enum RawPointerEventKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    MouseWheel,
    MouseLeave,
    FingerDown,
    FingerUp,
    FingerMove,
}
