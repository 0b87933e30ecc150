namespace Engine;

/// <summary>The cursor picture of one host; read and set through <see cref="MouseCursor"/>.</summary>
public sealed class CursorState : IEngineSubsystem
{
    public Texture? Picture { get; internal set; }

    public Vector2 HotSpot { get; internal set; }

    public void Attach(EngineHost host)
    {
    }
}
