using Engine;
using Engine.UI;

/// <summary>
/// The templates of drop-in labels: a blank of a deduction page, a clue word of the clue panel and the
/// floating copy of a dragged blank. A label is its sizing text (invisible, the hit area) over a graphic
/// holder with the background, the selection and hover frames and the clue word itself.
/// </summary>
public static class DTLabelPrefabs
{
    /// <summary>Minimum sizing text of an empty blank, by the clue type it accepts.</summary>
    private static readonly Dictionary<HintTypes, string> MinimumSizes = new()
    {
        [HintTypes.Name] = "__________",
        [HintTypes.Noun] = "_________",
        [HintTypes.Verb] = "_______",
        [HintTypes.Special] = "________",
        [HintTypes.Number] = "______",
        [HintTypes.Sign] = "______",
        [HintTypes.Name_Noun] = "__________",
        [HintTypes.Noun_Verb] = "_________",
        [HintTypes.Name_Special] = "__________",
    };

    /// <summary>Room of the clue kind's glyph at a label's left end, and the glyph's size.</summary>
    private const float KindMarkRoom = 32;
    private const float KindMarkSize = 20;

    /// <summary>Scale of the 96-pixel icons shown on a hovered drop target.</summary>
    private const float HoverIconScale = 0.3f;

    public static readonly Prefab DropInLabel = new("DTDropinLabel", root => BuildLabel<DTDropinLabel>(root, ContTextType.ThinkingPanel));

    public static readonly Prefab HintSelectionLabel = new("DTDropInLabelHintSelection", root => BuildLabel<DTDropInLabelHintSelection>(root, ContTextType.HintSelectionPanel));

    /// <summary>The floating copy of a dragged blank: shown over everything, never hit by the pointer, starts hidden.</summary>
    public static readonly Prefab FloatingCopy = new("DTFloatingDropinLabel", BuildFloatingCopy);

    private static (string Root, DTBackgroundType Types)? sharedBackgroundTypes;

    /// <summary>The background and minimum-size tables shared by all labels (one per content folder): empty slots, filled and collected clue words.</summary>
    public static DTBackgroundType BackgroundTypes()
    {
        if (sharedBackgroundTypes is { } shared && shared.Root == Resources.ContentRoot)
        {
            return shared.Types;
        }


        var empty = DTArt.SlotBlank;
        var word = DTArt.ClueLabel;
        var types = new DTBackgroundType { backgroundTypeData = new List<LabelBackgroundData>() };
        foreach (var type in Enum.GetValues<HintTypes>())
        {
            types.backgroundTypeData.Add(new LabelBackgroundData { types = type, backgroundSprite = empty, filledSprite = word, collectedSprite = word });
            types.backgroundTypes.Add(new DTBackgroundTypeDefinition
            {
                types = type,
                backgroundSprite = empty,
                filledSprite = word,
                collectedSprite = word,
                minSizeString = MinimumSizes.GetValueOrDefault(type, "____"),
            });
        }

        sharedBackgroundTypes = (Resources.ContentRoot, types);
        return types;
    }

    // The clue kind's glyph, in the room the label keeps at its left end while kind marks are shown.
    private static Text KindMark(RectTransform holder)
    {
        var rect = DTRect.StretchedChild(holder.SceneObject, "KindMark");
        rect.SetShape(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(KindMarkRoom - (DTStyle.LabelBorderWidth / 2), 0));
        rect.AnchoredPosition = new Vector2(DTStyle.LabelBorderWidth / 2, 0);
        var mark = rect.SceneObject.AddComponent<Text>();
        mark.Font = HintKindStyle.GlyphFont;
        mark.FontSize = KindMarkSize;
        mark.Alignment = TextAnchor.MiddleCenter;
        mark.Wrapping = TextWrapMode.Overflow;
        mark.RichText = false;
        mark.RaycastTarget = false;
        mark.HasOwnBacking = true;
        rect.SceneObject.SetActive(false);
        return mark;
    }

    // High contrast's heavy frame round the label's background.
    private static void ContrastOutline(SceneObject root, RectTransform holder, float inset)
    {
        var frame = DTRect.AddImageChild(holder.SceneObject, "ContrastOutline", DTArt.ContrastFrame, Color.FromHex("#111111"), active: false);
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(-2, -2, inset - 2, inset - 2);
        root.AddComponent<HighContrastOutline>().outline = frame.SceneObject;
    }

    private static T BuildLabel<T>(SceneObject root, ContTextType context)
        where T : DTDropinLabel, new()
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(160, DTStyle.LineHeight);
        var group = root.AddComponent<CanvasGroup>();
        var sizing = root.AddBookText(Color.Clear, TextAnchor.MiddleCenter);
        sizing.RichText = false;
        sizing.RaycastTarget = true;
        var fitter = root.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var button = root.AddComponent<Button>();
        var drag = root.AddComponent<DTDragComponent>();
        drag.canvasGroup = group;
        drag.rectTransform = rect;

        var holder = DTRect.StretchedChild(root, "GraphicHolder");
        float inset = DTStyle.LabelBackgroundInset;
        var background = DTRect.AddImageChild(holder.SceneObject, "Background", DTArt.SlotBlank, Color.White);
        background.RectTransform.Stretch(0, 0, inset, inset);
        var selected = DTRect.AddImageChild(holder.SceneObject, "Selected", DTArt.SlotSelected, Color.White, active: false);
        selected.RectTransform.Stretch(0, 0, inset, inset);
        var preselected = DTRect.AddImageChild(holder.SceneObject, "PreSelected", DTArt.SlotSelected, DTStyle.Teal, active: false);
        preselected.RectTransform.Stretch(-2, -2, inset - 2, inset - 2);
        var word = DTRect.StretchedChild(holder.SceneObject, "SolutionText").SceneObject.AddBookText(DTStyle.Ink, TextAnchor.MiddleCenter);
        word.RichText = false;
        word.HasOwnBacking = true;
        var kindMark = KindMark(holder);
        ContrastOutline(root, holder, inset);

        // Over the word: a hovered target shows only the highlight, so the word being dragged onto it reads clearly.
        var hover = DTRect.AddImageChild(holder.SceneObject, "HoverOver", DTArt.SlotSelected, DTStyle.Ochre, active: false);
        hover.RectTransform.Stretch(-4, -4, inset - 4, inset - 4);
        var icon = DTRect.AddImageChild(hover.SceneObject, "HoverIcon", null, DTStyle.Teal);
        icon.Type = ImageType.Simple;
        icon.RectTransform.SetShape(Vector2.One, Vector2.One, Vector2.Half, new Vector2(96, 96));
        icon.RectTransform.LocalScale = new Vector2(HoverIconScale, HoverIconScale);
        icon.RectTransform.AnchoredPosition = new Vector2(-4, -4);
        button.TargetGraphic = background;

        var label = root.AddComponent<T>();
        label.text = sizing;
        label.solutionText = word;
        label.dragComponent = drag;
        label.backgroundImage = background;
        label.kindMark = kindMark;
        label.kindMarkRoom = KindMarkRoom;
        label.backgroundTypes = BackgroundTypes();
        label.selectedTextColor = DTStyle.Rust;
        label.selectedImage = selected.SceneObject;
        label.preSelectedImage = preselected.SceneObject;
        label.hoverOverImageRoot = hover.SceneObject;
        label.hoverOverReplaceIcon = icon;
        label.hoverOverNewSprite = DTArt.Icon("check");
        label.hoverOverReplaceSprite = DTArt.Icon("arrow");
        label.graphicHolder = holder;
        label.contextType = context;
        label.allowDragOn = context == ContTextType.HintSelectionPanel;
        label.borderWidth = DTStyle.LabelBorderWidth;
        label.verdictMarkRoom = MistakeCheckIconPrefab.MarkRoom;
        label.contentSizeFitter = fitter;
        label.SetText(label.defaultSizeLabel);

        // Blanks and clue slots are chained for the arrows (the clue panel's grid and tabs, a page's blanks).
        var navigation = root.AddComponent<ButtonNavigationItem>();
        navigation.button = button;
        navigation.contextType = context switch
        {
            ContTextType.ThinkingPanel => NavContextType.dropinlabel,
            ContTextType.HintSelectionPanel => NavContextType.dropinlabelhintselection,
            _ => NavContextType.None,
        };
        return label;
    }

    private static void BuildFloatingCopy(SceneObject root)
    {
        var copy = BuildLabel<DTDropinLabel>(root, ContTextType.VisualCopy);
        var group = root.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        root.GetComponent<Button>()!.Enabled = false;
        copy.dragComponent!.Enabled = false;
        root.SetActive(false);
    }
}
