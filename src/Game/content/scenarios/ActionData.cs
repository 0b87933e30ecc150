/// <summary>One action of a hotspot click.</summary>
public sealed class ActionData
{
    private string value = "";

    public ActionType actionType;

    /// <summary>What the action acts on; a move to a neighbouring room is read into <see cref="roomMove"/> as it is set.</summary>
    public string actionValue
    {
        get => value;
        set
        {
            this.value = value ?? "";
            roomMove = RoomMove.Parse(this.value);
        }
    }

    /// <summary>The rooms of the value when it is "from&gt;to", else null; it counts for the moves to a neighbour.</summary>
    public RoomMove? roomMove { get; private set; }

    /// <summary>The action moves up, down, left or right to a neighbouring room.</summary>
    public bool MovesToNeighbour => actionType is ActionType.Navigation_Up or ActionType.Navigation_Down or ActionType.Navigation_Left or ActionType.Navigation_Right;
}
