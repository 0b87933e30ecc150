namespace Engine;

/// <summary>
/// The points of the frame where subsystems plug in, in the order they run. The frame is:
/// BeginFrame, ReadDevices, PointerEvents, InputActions, OnFirstRun of new components, OnFrame, timed
/// sequences, Tweens, Layout, Draw, end-of-frame sequences, deferred destroys, pending scene load.
/// </summary>
public enum FrameStage
{
    BeginFrame,
    ReadDevices,
    PointerEvents,
    InputActions,
    Tweens,
    Layout,
    Draw,
}
