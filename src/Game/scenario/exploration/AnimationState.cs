/// <summary>What a hotspot animator does on its next frame step.</summary>
public enum AnimationState
{
    Idle = 0,
    Stop = 1,
    Play = 2,
    Rewind = 3,
}
