namespace Engine.UI;

/// <summary>Data of a user-interface event; a handler may mark it used.</summary>
public class EventData
{
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
