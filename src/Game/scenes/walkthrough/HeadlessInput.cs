using Engine;
using Engine.Input;

/// <summary>
/// Keys and pads on a headless host: the window evaluates the input actions every frame, a headless host
/// does not until told to here.
/// </summary>
public static class HeadlessInput
{
    /// <summary>Evaluates the input actions in every frame of <paramref name="host"/>, at their place in the frame.</summary>
    public static void Attach(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.AddFrameHandler(FrameStage.InputActions, InputSystem.Update);
    }
}
