namespace Engine;

/// <summary>Where the time of one whole frame goes, as a benchmark splits it.</summary>
public enum FramePhase
{
    /// <summary>Window events, device reading, pointer events, input actions.</summary>
    InputAndEvents,

    /// <summary>First runs and every-frame hooks of components.</summary>
    Components,

    SequencesAndTweens,

    Layout,

    /// <summary>Collecting the canvases' graphics into vertices.</summary>
    DrawListBuilding,

    /// <summary>Handing the vertices to the graphics device.</summary>
    Submission,

    /// <summary>Showing the finished frame (buffer swap, software rendering).</summary>
    Present,

    /// <summary>Deferred destroys, scene loads and the rest.</summary>
    Other,
}
