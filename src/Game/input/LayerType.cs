/// <summary>What an interaction layer stands for.</summary>
public enum LayerType
{
    None = 0,
    Exploration = 1,
    Thinking = 2,
}
