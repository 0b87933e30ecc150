using Engine;
using Engine.Input;

/// <summary>Each frame notes which device the player touched: a key, a pad's button or stick, or the mouse or a finger.</summary>
public sealed class InputDeviceWatcher : Component
{
    private const float Actuated = 0.5f;
    private const float PointerMoveThreshold = 4;

    private Vector2? lastMousePosition;

    protected override void OnFrame()
    {
        foreach (var device in InputSystem.Devices)
        {
            switch (device)
            {
                case Keyboard keyboard when keyboard["anyKey"].ReadValue<float>() >= Actuated:
                    LastInputDevice.Use(InputDeviceKind.Keyboard);
                    break;
                case Gamepad pad when pad.Controls.Any(IsActuated):
                    LastInputDevice.Use(InputDeviceKind.Gamepad, pad);
                    break;
                case Mouse mouse when MouseUsed(mouse):
                    LastInputDevice.Use(InputDeviceKind.Pointer);
                    break;
                case Touchscreen touch when touch.Controls.Any(control => control.Type == InputControlType.Button && IsActuated(control)):
                    LastInputDevice.Use(InputDeviceKind.Pointer);
                    break;
            }
        }
    }

    private static bool IsActuated(InputControl control) => control.Type switch
    {
        InputControlType.Button or InputControlType.Axis => control.ReadValue<float>() >= Actuated,
        InputControlType.Vector2 => control.ReadValue<Vector2>().Length >= Actuated,
        _ => false,
    };

    private bool MouseUsed(Mouse mouse)
    {
        var position = mouse["position"].ReadValue<Vector2>();
        var moved = lastMousePosition is { } last && (position - last).Length >= PointerMoveThreshold;
        lastMousePosition = position;
        return moved || mouse["leftButton"].ReadValue<float>() >= Actuated || mouse["rightButton"].ReadValue<float>() >= Actuated;
    }
}
