/// <summary>An exploration element is a background room or a dialog that opens over one.</summary>
public enum ExplorationElementType
{
    None = 0,
    Dialog = 1,
    Background = 2,
}
