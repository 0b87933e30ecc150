using Engine;

/// <summary>A slot on a deduction page that fills in when a hotspot discovers its item.</summary>
public sealed class ItemSlotLayout
{
    public string itemId = string.Empty;
    public Texture? picture;

    /// <summary>Centre and size in pixels of the page picture.</summary>
    public Vector2Int position;
    public Vector2Int size;

    /// <summary>A caption shown with the item, or null.</summary>
    public LocalizedString? label;
}
