using Engine.Input;
using Microsoft.Xna.Framework.Input;
using XnaGamePad = Microsoft.Xna.Framework.Input.GamePad;

namespace Engine.MonoGame;

/// <summary>
/// Follows every gamepad slot: a pad that appears is added (or reconnected), one that goes away is
/// disconnected, and the connected ones get their buttons, sticks, triggers and d-pad written each frame.
/// </summary>
internal sealed class GamepadFeed
{
    private static readonly string[] PlayStationNames = ["PS3", "PS4", "PS5", "DualShock", "DualSense", "PlayStation", "Sony"];

    private readonly Gamepad?[] pads = new Gamepad?[XnaGamePad.MaximumGamePadCount];

    // The motor speeds last handed to each pad, so the driver is only told of a change.
    private readonly (float Low, float High)[] appliedMotors = new (float, float)[XnaGamePad.MaximumGamePadCount];

    public void Poll()
    {
        for (int slot = 0; slot < pads.Length; slot++)
        {
            var capabilities = XnaGamePad.GetCapabilities(slot);
            var pad = pads[slot];
            if (!capabilities.IsConnected)
            {
                appliedMotors[slot] = default;
                if (pad is { IsAdded: true })
                {
                    InputSystem.DisconnectDevice(pad);
                    Log.Info($"Gamepad {slot + 1} disconnected");
                }

                continue;
            }

            if (pad is null)
            {
                pad = pads[slot] = Create(capabilities.DisplayName ?? string.Empty);
                InputSystem.AddDevice(pad);
                Log.Info($"Gamepad {slot + 1} connected: {capabilities.DisplayName}");
            }
            else if (!pad.IsAdded)
            {
                InputSystem.ReconnectDevice(pad);
                Log.Info($"Gamepad {slot + 1} reconnected");
            }

            Write(pad, XnaGamePad.GetState(slot));
            ApplyMotors(slot, pad);
        }
    }

    private void ApplyMotors(int slot, Gamepad pad)
    {
        var wanted = (pad.LowFrequencyMotorSpeed, pad.HighFrequencyMotorSpeed);
        if (appliedMotors[slot] != wanted)
        {
            // A pad without motors answers false; there is nothing to retry.
            XnaGamePad.SetVibration(slot, wanted.LowFrequencyMotorSpeed, wanted.HighFrequencyMotorSpeed);
            appliedMotors[slot] = wanted;
        }
    }

    /// <summary>Takes every pad out of the input system for good.</summary>
    public void RemoveAll()
    {
        for (int slot = 0; slot < pads.Length; slot++)
        {
            if (pads[slot] is { } pad)
            {
                InputSystem.RemoveDevice(pad);
                pads[slot] = null;
            }
        }
    }

    private static Gamepad Create(string displayName) =>
        PlayStationNames.Any(name => displayName.Contains(name, StringComparison.OrdinalIgnoreCase)) ? new DualShockGamepad() : new Gamepad();

    /// <summary>Writes one pad's buttons, triggers, sticks and d-pad.</summary>
    internal static void Write(Gamepad pad, GamePadState state)
    {
        (string Control, ButtonState State)[] buttons =
        [
            ("buttonSouth", state.Buttons.A), ("buttonEast", state.Buttons.B), ("buttonWest", state.Buttons.X),
            ("buttonNorth", state.Buttons.Y), ("leftShoulder", state.Buttons.LeftShoulder), ("rightShoulder", state.Buttons.RightShoulder),
            ("start", state.Buttons.Start), ("select", state.Buttons.Back), ("leftStickPress", state.Buttons.LeftStick),
            ("rightStickPress", state.Buttons.RightStick), ("dpad/up", state.DPad.Up), ("dpad/down", state.DPad.Down),
            ("dpad/left", state.DPad.Left), ("dpad/right", state.DPad.Right),
        ];
        foreach (var (control, buttonState) in buttons)
        {
            pad.SetButton(control, buttonState == ButtonState.Pressed);
        }

        pad.SetAxis("leftTrigger", state.Triggers.Left);
        pad.SetAxis("rightTrigger", state.Triggers.Right);
        pad.SetVector2("leftStick", new Vector2(state.ThumbSticks.Left.X, state.ThumbSticks.Left.Y));
        pad.SetVector2("rightStick", new Vector2(state.ThumbSticks.Right.X, state.ThumbSticks.Right.Y));
    }
}
