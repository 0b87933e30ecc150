/// <summary>The sound a hotspot plays when clicked.</summary>
public enum SoundOnClick
{
    Normal = 0,
    Navigation = 1,
    TimeSwitch = 2,
}
