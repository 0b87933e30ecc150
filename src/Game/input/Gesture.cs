/// <summary>What a <see cref="GestureHandler"/> listens for.</summary>
public enum Gesture
{
    LongTap = 0,
    Touch = 1,
    LongTapDebug = 2,
}
