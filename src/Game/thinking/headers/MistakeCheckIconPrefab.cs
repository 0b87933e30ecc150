using Engine;
using Engine.UI;

/// <summary>
/// The verdict marks of a blank: a frame over its background (under its word) and a mark in the room the blank
/// keeps at its right end beside its word, added to a blank the first time a mistake check needs them (a re-flow
/// of the text makes new blanks without).
/// </summary>
public static class MistakeCheckIconPrefab
{
    public const float MarkSize = 30;

    /// <summary>The room a blank keeps for the mark at its right end.</summary>
    public const float MarkRoom = MarkSize + 4;

    public static readonly Prefab MistakeCheck = new("MistakeCheck", Build);

    /// <summary>The blank's verdict marks, made now when it has none.</summary>
    public static MistakeCheckIcon AttachTo(DTDropinLabel blank)
    {
        ArgumentNullException.ThrowIfNull(blank);
        if (blank.SceneObject.GetComponentInChildren<MistakeCheckIcon>(includeInactive: true) is { } existing)
        {
            return existing;
        }

        var marks = MistakeCheck.BuildDetached();
        var icon = marks.GetComponent<MistakeCheckIcon>()!;
        icon.dtLabel = blank;
        var holder = blank.graphicHolder is { } graphics ? graphics.SceneObject : blank.SceneObject;
        marks.SetParent(holder, Math.Min(1, holder.ChildCount));
        return icon;
    }

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var frame = UIObject.Create("Frame", root).SceneObject.AddComponent<Image>();
        frame.RectTransform.AnchorMin = Vector2.Zero;
        frame.RectTransform.AnchorMax = Vector2.One;
        frame.RectTransform.SizeDelta = new Vector2(8, 2);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var mark = UIObject.Create("Mark", root).SceneObject.AddComponent<Image>();
        mark.RectTransform.AnchorMin = mark.RectTransform.AnchorMax = mark.RectTransform.Pivot = new Vector2(1, 0.5f);
        mark.RectTransform.SizeDelta = new Vector2(MarkSize, MarkSize);
        mark.RectTransform.AnchoredPosition = new Vector2(-DTStyle.LabelBorderWidth / 2, 0);
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        var marks = root.AddComponent<MistakeCheckIcon>();
        marks.icon = mark;
        marks.frame = frame;
    }
}
