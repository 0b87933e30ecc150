/// <summary>The item slots of one deduction page.</summary>
public sealed class ThinkingPageLayout
{
    public string thinkingElementName = string.Empty;
    public List<ItemSlotLayout> items = new();
}
