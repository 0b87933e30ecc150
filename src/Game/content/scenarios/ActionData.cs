/// <summary>One action of a hotspot click.</summary>
public sealed class ActionData
{
    public ActionType actionType;
    public string actionValue = "";
}
