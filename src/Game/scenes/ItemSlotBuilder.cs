/*
 * Assembles one slot as an object tree under a page and hands its parts to an
 * ItemDiscoveryController on the slot's root. ThinkingPanelBuilder calls it for each item the
 * layout lists for a page. No part is shown or hidden here; the controller only receives the
 * references.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Builds an item slot on a deduction page: an empty frame until its item is discovered, then the item with its
/// caption, and a tick in its corner once the item has opened a lock.
/// </summary>
public static class ItemSlotBuilder
{
    public const float CaptionFontSize = 26;
    public const float CaptionHeight = 40;
    public const float UsedMarkSize = 56;

    public static ItemDiscoveryController Build(SceneObject page, ItemSlotLayout item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var size = new Vector2(item.size.x, item.size.y);
        var rect = UiParts.AtPicturePoint("Item_" + item.itemId, page, item.position, size);
        var slot = rect.SceneObject.AddComponent<ItemDiscoveryController>();
        slot.itemId = item.itemId;

        var empty = UiParts.Stretched("EmptyFrame", rect.SceneObject);
        UiParts.AddImage(empty, ScenarioArt.Slot(selected: false), Color.White, sliced: true, raycastTarget: false);
        slot.emptyFrame = empty.SceneObject;

        var picture = UiParts.Stretched("Item", rect.SceneObject);
        // An item without a picture still gets an image, with a null sprite, so itemImage is
        // assigned either way.
        slot.itemImage = UiParts.AddImage(picture, item.picture is null ? null : new Sprite(item.picture), Color.White, raycastTarget: false);
        slot.itemImage.PreserveAspect = true;

        var used = UiParts.Centred("Used", rect.SceneObject, new Vector2(UsedMarkSize, UsedMarkSize));
        // Anchors and pivot at (1, 1) pin the tick's top right corner to the slot's.
        used.AnchorMin = used.AnchorMax = used.Pivot = Vector2.One;
        UiParts.AddImage(used, ScenarioArt.Icon("check"), Color.White, raycastTarget: false);
        slot.usedMark = used.SceneObject;

        if (item.label is { } label)
        {
            var caption = UIObject.Create("Caption", rect.SceneObject);
            // Anchored along the bottom edge with its pivot on top, the caption hangs below the
            // slot, 40 high and, with a width delta of 0, as wide as the slot.
            caption.AnchorMin = Vector2.Zero;
            caption.AnchorMax = new Vector2(1, 0);
            caption.Pivot = new Vector2(0.5f, 1);
            caption.SizeDelta = new Vector2(0, CaptionHeight);
            UiParts.AddText(caption, TextDef.GetText(label), CaptionFontSize, ScenarioPalette.Ink, TextAnchor.UpperCenter);
            slot.itemLabels.Add(caption.SceneObject);
        }

        return slot;
    }
}
