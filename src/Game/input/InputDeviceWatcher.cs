using Engine;
using Engine.Input;

/// <summary>Each frame notes which device the player touched: a key, a pad's button or stick, or the mouse or a finger.</summary>
public sealed class InputDeviceWatcher : Component
{
    private const float Actuated = 0.5f;
    private const float PointerMoveThreshold = 4;

    private Vector2? lastMousePosition;

    // The input as it stood when last looked at, and whether a device was in use then: until one of them changes,
    // looking again finds the same.
    private (int Values, int Devices) lookedAt = (-1, -1);
    private bool anyInUse;

    protected override void OnFrame()
    {
        if (InputSystem.StateVersion == lookedAt && !anyInUse)
        {
            return;
        }

        lookedAt = InputSystem.StateVersion;
        anyInUse = false;
        var devices = InputSystem.Devices;
        for (int i = 0; i < devices.Count; i++)
        {
            switch (devices[i])
            {
                case Keyboard keyboard when keyboard["anyKey"].ReadValue<float>() >= Actuated:
                    LastInputDevice.Use(InputDeviceKind.Keyboard);
                    anyInUse = true;
                    break;
                case Gamepad pad when AnyActuated(pad, buttonsOnly: false):
                    LastInputDevice.Use(InputDeviceKind.Gamepad, pad);
                    anyInUse = true;
                    break;
                case Mouse mouse when MouseUsed(mouse):
                    LastInputDevice.Use(InputDeviceKind.Pointer);
                    anyInUse = true;
                    break;
                case Touchscreen touch when AnyActuated(touch, buttonsOnly: true):
                    LastInputDevice.Use(InputDeviceKind.Pointer);
                    anyInUse = true;
                    break;
            }
        }
    }

    // Indexed rather than enumerated: this runs every frame and must not allocate.
    private static bool AnyActuated(InputDevice device, bool buttonsOnly)
    {
        var controls = device.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            if ((!buttonsOnly || controls[i].Type == InputControlType.Button) && IsActuated(controls[i]))
            {
                return true;
            }
        }

        return false;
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
