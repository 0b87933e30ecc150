/// <summary>Rooms that are one place at different times: each shows a strip of buttons, one per time.</summary>
public sealed class TimeStripLayout
{
    /// <summary>Room ids in the strip's order.</summary>
    public List<string> rooms = new();

    /// <summary>The buttons' captions, one per room; the room ids without them.</summary>
    public List<LocalizedString> labels = new();
}
