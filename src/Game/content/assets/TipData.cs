/// <summary>One tip; its texts are keys in the scenario's string table.</summary>
public sealed class TipData
{
    public string tipId = "";
    public string tipTitleTextKey = "";
    public string tipMainTextKey = "";
}
