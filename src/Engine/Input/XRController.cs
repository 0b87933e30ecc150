namespace Engine.Input;

/// <summary>A tracked hand controller: "trigger", "grip", "devicePosition" (3-D) and "deviceRotation" (quaternion).</summary>
public sealed class XRController : InputDevice
{
    public XRController()
    {
        AddButton("trigger");
        AddButton("grip");
        AddVector3("devicePosition");
        AddQuaternion("deviceRotation");
    }
}
