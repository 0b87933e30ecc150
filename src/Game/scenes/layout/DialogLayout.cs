/// <summary>Where the texts of one dialog lie on its close-up.</summary>
public sealed class DialogLayout
{
    public string id = string.Empty;
    public List<DialogTextLayout> texts = new();
}
