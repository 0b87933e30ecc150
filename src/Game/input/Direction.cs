/// <summary>The ways a navigation cursor can move.</summary>
public enum Direction
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
    next = 4,
    previous = 5,
}
