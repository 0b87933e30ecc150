/// <summary>What one hotspot action does; the meaning of its value depends on it.</summary>
public enum ActionType
{
    Navigation = 0,
    Context = 1,
    OpenDialog = 2,
    AddHint = 3,
    DiscoverItem = 4,
    Navigation_Up = 5,
    Navigation_Down = 6,
    Navigation_Left = 7,
    Navigation_Right = 8,
    Navigation_Time = 9,
    PlayAnimation = 10,
    PlayMusic = 11,
    CardCollection = 12,
}
