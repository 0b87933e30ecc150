namespace App;

/// <summary>How the window starts; <see cref="Remembered"/> keeps the player's last choice.</summary>
internal enum WindowMode
{
    Remembered,
    Windowed,
    Fullscreen,
}
