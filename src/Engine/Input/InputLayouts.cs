namespace Engine.Input;

/// <summary>One device of every built-in layout, never added: binding paths are checked against them.</summary>
internal static class InputLayouts
{
    private static readonly InputDevice[] Prototypes =
    [
        new Keyboard(), new Mouse(), new VirtualMouse(), new Pen(), new Touchscreen(), new Gamepad(),
        new DualShockGamepad(), new Joystick(), new XRController(),
    ];

    /// <summary>True when some device layout has a control the path names.</summary>
    public static bool IsKnown(InputControlPath path) => Prototypes.Any(device => path.MatchIn(device).Any());
}
