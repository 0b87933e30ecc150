namespace Engine.Input;

/// <summary>
/// Drives a <see cref="VirtualMouse"/> from actions: a 2-D action moves its pointer, a button action holds
/// its left button. While enabled its device is in the input system. Call <see cref="Update"/> once per
/// frame after <see cref="InputSystem.Update"/>; actions bound to the virtual mouse see the new position in
/// the next input update.
/// </summary>
public sealed class VirtualMouseInput
{
    public VirtualMouse Device { get; } = new();

    /// <summary>The 2-D action that moves the pointer (its value times <see cref="CursorSpeed"/> per second).</summary>
    public InputAction? StickAction { get; set; }

    /// <summary>The action whose press holds the left button.</summary>
    public InputAction? LeftButtonAction { get; set; }

    /// <summary>Pointer speed in pixels per second at full deflection.</summary>
    public float CursorSpeed { get; set; } = 400;

    /// <summary>The pointer stays inside (0, 0) to this size; zero leaves it unbounded.</summary>
    public Vector2 ScreenSize { get; set; }

    public Vector2 Position { get; private set; }

    /// <summary>True while its device is in the input system.</summary>
    public bool Enabled => Device.IsAdded;

    /// <summary>Adds the device (an Added notice) at the current position.</summary>
    public void Enable()
    {
        if (!Enabled)
        {
            InputSystem.AddDevice(Device);
            Device.SetVector2("position", Position);
        }
    }

    /// <summary>Removes the device (a Removed notice); its button is released.</summary>
    public void Disable()
    {
        if (Enabled)
        {
            InputSystem.RemoveDevice(Device);
        }
    }

    /// <summary>Puts the pointer at <paramref name="position"/> (kept inside the screen).</summary>
    public void WarpTo(Vector2 position)
    {
        Position = Clamp(position);
        if (Enabled)
        {
            Device.SetVector2("position", Position);
        }
    }

    /// <summary>Moves the pointer by the stick action over <paramref name="deltaSeconds"/> and mirrors the button action.</summary>
    public void Update(float deltaSeconds)
    {
        if (!Enabled)
        {
            return;
        }

        var stick = StickAction is { Enabled: true } ? StickAction.ReadValue<Vector2>() : Vector2.Zero;
        var moved = Clamp(Position + (stick * CursorSpeed * deltaSeconds));
        Device.SetVector2("delta", moved - Position);
        Position = moved;
        Device.SetVector2("position", Position);
        Device.SetButton("leftButton", LeftButtonAction is { Enabled: true } && LeftButtonAction.IsPressed());
    }

    private Vector2 Clamp(Vector2 position) => ScreenSize == Vector2.Zero
        ? position
        : new Vector2(Math.Clamp(position.X, 0, ScreenSize.X), Math.Clamp(position.Y, 0, ScreenSize.Y));
}
