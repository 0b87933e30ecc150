namespace Engine.Input;

/// <summary>What a control holds: a button's press (0 to 1), an axis, or a vector.</summary>
public enum InputControlType
{
    Button,
    Axis,
    Vector2,
    Vector3,
    Quaternion,
}
