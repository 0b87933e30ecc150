using Engine;
using Engine.UI;

/// <summary>
/// A deduction page: the paper in a frame tinted by the verdict, the header line with the help button and
/// the mistake-check budget, and the page's text or its pre-placed blanks. The page fits its place: a spot
/// when focused, its home in the thinking panel otherwise.
/// </summary>
public static class ThinkingPagePrefab
{
    /// <summary>The page of a story text: its blanks are the labels of the localised text.</summary>
    public static Prefab StoryPage(StoryPostCardLabels labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        return new Prefab(labels.thinkingElementName, root =>
        {
            var page = BuildPage(root, labels.thinkingElementName, PostcardType.StoryPostcard, ThinkingHeaderMessageStyle.Scroll);
            var panel = DialogTextFactory.Create(root, new LocalizedString(labels.LocalizationTableName, labels.LocalizationTextKey), ThinkingStyle.PageTextArea, ContextType.ThinkingElement);
            page.dtPanel = panel;
            page.thinkingElementIcon = DTArt.Icon("magnifier");
        });
    }

    /// <summary>
    /// The frame, paper, header and help of a page named <paramref name="name"/>, with its
    /// <see cref="ThinkingElement"/> (whose text or blanks the caller adds) and its <see cref="ThinkingElementHelp"/>.
    /// </summary>
    public static ThinkingElement BuildPage(SceneObject root, string name, PostcardType type, ThinkingHeaderMessageStyle headerStyle)
    {
        ArgumentNullException.ThrowIfNull(root);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = ThinkingStyle.PageSize;
        var frame = DTRect.AddImageChild(root, "Frame", ScenarioArt.Frame(), Color.White);
        frame.RectTransform.Stretch(-ThinkingStyle.FrameOutset, -ThinkingStyle.FrameOutset, -ThinkingStyle.FrameOutset, -ThinkingStyle.FrameOutset);
        var paper = DTRect.AddImageChild(root, "Paper", DTArt.PagePaper, Color.White);
        paper.RaycastTarget = true;

        var element = root.AddComponent<ThinkingElement>();
        paper.SceneObject.AddComponent<ThinkingPagePress>().page = element;
        element.thinkingElementName = name;
        element.thinkingElementType = type;
        var help = root.AddComponent<ThinkingElementHelp>();
        help.markerSpriteCorrect = DTArt.Icon("check");
        help.markerSpriteIncorrect = DTArt.Icon("cross");
        help.frameSpriteCorrect = ScenarioArt.Label();
        help.frameSpriteIncorrect = ScenarioArt.Slot(selected: true);
        help.mistakeCheckIconFilled = DTArt.Icon("eye");
        help.mistakeCheckIconEmpty = DTArt.Icon("lock");
        element.headerController = BuildHeader(root, headerStyle, frame, help);
        element.solvedStamp = BuildSolvedStamp(root);
        return element;
    }

    private static ThinkingElementHeader BuildHeader(SceneObject page, ThinkingHeaderMessageStyle style, Image frame, ThinkingElementHelp help)
    {
        var rect = UIObject.Create("Header", page);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, ThinkingStyle.HeaderHeight);
        // A dark band under the verdict, so that every verdict colour reads on the paper.
        var band = DTRect.AddImageChild(rect.SceneObject, "HeaderBand", ScenarioArt.Label(), ThinkingStyle.Ink);
        band.RectTransform.Stretch(left: 230, right: 160, top: 18, bottom: 14);
        var line = DTRect.StretchedChild(rect.SceneObject, "HeaderText");
        line.Stretch(left: 240, right: 170);
        var text = line.SceneObject.AddBookText(ThinkingStyle.Ink, TextAnchor.MiddleCenter);
        text.FontSize = ThinkingStyle.HeaderFontSize;

        var header = rect.SceneObject.AddComponent<ThinkingElementHeader>();
        header.headerMessageStyle = style;
        header.headerText = text;
        header.frameColourTargets.Add(frame);
        header.thinkingElementHelp = help;
        help.helpButton = BuildHelpButton(rect.SceneObject, help);
        BuildBudgetIcons(rect.SceneObject, help);
        return header;
    }

    // A check mark stamped over the page's top right corner, askew like a rubber stamp.
    private static SceneObject BuildSolvedStamp(SceneObject page)
    {
        var stamp = UIObject.Create("SolvedStamp", page);
        stamp.AnchorMin = stamp.AnchorMax = Vector2.One;
        stamp.SizeDelta = new Vector2(130, 130);
        stamp.AnchoredPosition = new Vector2(-24, 6);
        stamp.LocalRotation = -12;
        var icon = stamp.SceneObject.AddComponent<Image>();
        icon.Sprite = DTArt.Icon("check");
        icon.Color = ThinkingStyle.Teal;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        stamp.SceneObject.SetActive(false);
        return stamp.SceneObject;
    }

    private static SceneObject BuildHelpButton(SceneObject header, ThinkingElementHelp help)
    {
        var button = UIObject.Create("HelpButton", header);
        button.AnchorMin = button.AnchorMax = button.Pivot = new Vector2(1, 0.5f);
        button.SizeDelta = new Vector2(ThinkingStyle.HelpButtonSize, ThinkingStyle.HelpButtonSize);
        button.AnchoredPosition = new Vector2(-40, 0);
        var icon = button.SceneObject.AddComponent<Image>();
        icon.Sprite = DTArt.Icon("help");
        icon.PreserveAspect = true;
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(help.OnHelpButtonPress);
        return button.SceneObject;
    }

    // The budget icons are drawn at their pictures' native size, scaled down to fit the header.
    private static void BuildBudgetIcons(SceneObject header, ThinkingElementHelp help)
    {
        const float iconPictureSize = 96;
        float scale = ThinkingStyle.BudgetIconSize / iconPictureSize;
        for (int i = 0; i < help.maximumMistakeChecks; i++)
        {
            var rect = UIObject.Create("MistakeCheck" + i, header);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
            rect.LocalScale = new Vector2(scale, scale);
            rect.AnchoredPosition = new Vector2(60 + (i * (ThinkingStyle.BudgetIconSize + ThinkingStyle.BudgetIconSpacing)), 0);
            var icon = rect.SceneObject.AddComponent<Image>();
            icon.RaycastTarget = false;
            icon.Color = ThinkingStyle.Teal;
            help.mistakeChecksAvailableIcons.Add(icon);
        }
    }
}
