using Engine;
using Engine.UI;

/// <summary>
/// A selector button: a raised tile with the page's icon (a question mark until discovered), its outline and
/// highlight, a shadow once discovered, a check mark in the corner when solved, and under it the required or
/// optional tag while the page is focused.
/// </summary>
public static class SelectorButtonPrefab
{
    public const string RequiredKey = "ThinkingElement_Required";
    public const string OptionalKey = "ThinkingElement_Optional";

    public static readonly Prefab Button = new("SelectorButton", Build);

    // A plate is wider than its tile but leaves a clear gap to the next one's in the row, and its text keeps off
    // the plate's ends, so that at the largest text size the tags of pages side by side stay apart.
    private const float PlateMargin = ThinkingStyle.SelectorSpacing - 12;
    private const float PlateTextInset = 4;
    private const float PlateHeight = 30;
    private const float PlateFontSize = 20;

    private static void Build(SceneObject root)
    {
        var size = ThinkingStyle.SelectorButtonSize;
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var fixedSize = root.AddComponent<LayoutElement>();
        fixedSize.PreferredWidth = size.X;
        fixedSize.PreferredHeight = size.Y;
        root.AddComponent<Image>().Color = Color.Clear;
        root.AddComponent<Engine.UI.Button>();

        var lifted = DTRect.StretchedChild(root, "Tile");
        var shadow = DTRect.AddImageChild(lifted.SceneObject, "Shadow", ScenarioArt.Button(), ThinkingStyle.Shadow);
        shadow.RectTransform.Stretch(-4, 4, 8, -8);
        DTRect.AddImageChild(lifted.SceneObject, "Background", ScenarioArt.Button(), Color.White);
        var focusFrame = DTRect.AddImageChild(lifted.SceneObject, "FocusFrame", ScenarioArt.Slot(selected: true), Color.White, active: false);
        focusFrame.RectTransform.Stretch(-6, -6, -6, -6);

        var iconRoot = DTRect.StretchedChild(lifted.SceneObject, "IconRoot");
        iconRoot.Stretch(12, 12, 12, 12);
        var highlight = Icon(iconRoot.SceneObject, "Highlight", ThinkingStyle.Teal.WithAlpha(0.45f), active: false);
        highlight.RectTransform.Stretch(-8, -8, -8, -8);
        var outline = Icon(iconRoot.SceneObject, "Outline", ThinkingStyle.Teal, active: true);
        outline.RectTransform.Stretch(-3, -3, -3, -3);
        var icon = Icon(iconRoot.SceneObject, "Icon", ThinkingStyle.Ink, active: true);

        var check = UIObject.Create("CheckMark", lifted.SceneObject);
        check.AnchorMin = check.AnchorMax = Vector2.One;
        check.SizeDelta = new Vector2(40, 40);
        check.AnchoredPosition = new Vector2(-6, -6);
        var checkIcon = check.SceneObject.AddComponent<Image>();
        checkIcon.Sprite = DTArt.Icon("check");
        checkIcon.Color = ThinkingStyle.Teal;
        checkIcon.PreserveAspect = true;
        checkIcon.RaycastTarget = false;

        // Under the tile: the page's name, and under that whether the page is required. Both plates stay
        // within the tile's share of the row, so the labels of pages side by side never overlap.
        var names = Holder(root, "NameHolder", widerBy: PlateMargin, below: 2);
        var name = Plate(names.SceneObject, "Name");
        names.SceneObject.SetActive(false);
        var tags = Holder(root, "RequiredHolder", widerBy: PlateMargin, below: 2 + PlateHeight + 2);
        var required = Tag(tags.SceneObject, "RequiredLabel", RequiredKey);
        var optional = Tag(tags.SceneObject, "OptionalLabel", OptionalKey);

        var look = root.AddComponent<SelectorButtonLook>();
        look.lifted = lifted;
        look.focusFrame = focusFrame.SceneObject;
        var button = root.AddComponent<CollectedThinkingElementsSelectorButton>();
        button.checkMark = check.SceneObject;
        button.iconTweenRoot = iconRoot;
        button.icon = icon;
        button.iconOutline = outline;
        button.iconHighlight = highlight;
        button.shadow = shadow.SceneObject;
        button.requiredHolder = tags.SceneObject;
        button.requiredLabel = required;
        button.nameHolder = names.SceneObject;
        button.nameText = name;
        button.optionalLabel = optional;
        button.questionMarkIcon = DTArt.Icon("question");
        button.defaultIcon = DTArt.Icon("eye");
        button.focusAnimator = look;
    }

    private static Image Icon(SceneObject parent, string name, Color color, bool active)
    {
        var image = DTRect.AddImageChild(parent, name, null, color, active);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        return image;
    }

    private static RectTransform Holder(SceneObject root, string name, float widerBy, float below)
    {
        var holder = UIObject.Create(name, root);
        holder.AnchorMin = new Vector2(0, 0);
        holder.AnchorMax = new Vector2(1, 0);
        holder.Pivot = new Vector2(0.5f, 1);
        holder.SizeDelta = new Vector2(widerBy, PlateHeight);
        holder.AnchoredPosition = new Vector2(0, -below);
        return holder;
    }

    private static SceneObject Tag(SceneObject holder, string name, string key)
    {
        var text = Plate(holder, name);
        var caption = text.SceneObject.Parent!.AddComponent<LocalizedCaption>();
        caption.text = text;
        caption.textKey = key;
        return caption.SceneObject;
    }

    // Light type on a dark plate: a tag lies over whatever is under the row, the panel's frame or a page.
    private static Text Plate(SceneObject holder, string name)
    {
        var rect = DTRect.StretchedChild(holder, name);
        DTRect.AddImageChild(rect.SceneObject, "Plate", ScenarioArt.Label(), ThinkingStyle.Ink);
        var text = DTRect.StretchedChild(rect.SceneObject, "Text").Stretch(PlateTextInset, PlateTextInset).SceneObject.AddBookText(ThinkingStyle.Paper, TextAnchor.MiddleCenter);
        text.FontSize = PlateFontSize;
        text.HasOwnBacking = true;
        return text;
    }
}
