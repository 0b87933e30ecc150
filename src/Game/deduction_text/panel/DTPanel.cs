using Engine;
using Engine.UI;

/// <summary>
/// Shows one deduction text: reads its markup into lines of components (words, blanks, clue words,
/// pictures), keeps its blanks and clue words in reading order, and writes its state back as markup. Every
/// re-flow (a new width, a drop, a swap) exports the raw text and sets it again.
/// </summary>
public partial class DTPanel : UIComponent
{
    public ContextType contextType = ContextType.None;

    public Prefab? textLinePrefab;

    public Prefab? dtLineBreakPrefab;

    public bool showSolution;

    public bool isSelectionPanel;

    public bool useDefaultSizesForLabels;

    public bool dropInLabelsCanBeReplaced = true;

    /// <summary>A holder of the component templates; hidden while text is built.</summary>
    public SceneObject? donorPanel;

    public string dtPanelId = "<No Need To Set>";

    public bool isAllTextHintsCollected;

    public List<DTDropinLabel> dropInLabelRefences = new(GameGlobals.MAX_PUZZLE_AMOUNT);

    public List<DTTextHint> hintReferences = new(GameGlobals.MAX_HINT_SLOTS);

    public WrappingMode wrappingMode = WrappingMode.WordWrapping;

    /// <summary>Applied to words and clue words when its alpha is above 0.</summary>
    public Color overrideTextColor = Color.Clear;

    public Font? overrideFont;

    /// <summary>Text size of words and clue words; -1 for none.</summary>
    public int overrideTextSize = -1;

    public LocalizedOverrideInts? overrideTextSizeLocalized;

    public bool matchLineHeightToFontSize;

    public TextAnchor overrideTextAlignment = TextAnchor.MiddleLeft;

    public bool isInteractable = true;

    public bool createLineBreakObjects = true;

    public bool overrideLineBreakHeightToMatchText;

    public DTDropinLabel? selectedDropInLabel;

    public Action<DTDropinLabel>? onDtDropInLabelPress;

    public Action<DTPanel>? onTextRebuild;

    public bool isAlreadyBuildingText;

    public bool updatePanelHeightAfterCreation;

    private float? textLineHeight;

    /// <summary>The width the text was last laid out for; a new width re-flows it.</summary>
    private float? builtForWidth;

    /// <summary>Raised by any panel that was asked to, once it has built its components.</summary>
    public static event Action<DTPanel>? OnDTPanelElementsCreated
    {
        add => onDTPanelElementsCreatedHandlers.Add(value);
        remove => onDTPanelElementsCreatedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action<DTPanel>> onDTPanelElementsCreatedHandlers = new();

    /// <summary>Id of the exploration element the panel lives in; empty for a plain panel.</summary>
    public virtual string ParentExplorationElementId => string.Empty;

    /// <summary>
    /// Replaces the whole content with the components read from <paramref name="text"/>, one line per LF;
    /// then runs <paramref name="doneRebuilding"/> and, with <paramref name="triggerCallback"/>, raises
    /// <see cref="OnDTPanelElementsCreated"/>. A call made while a build runs is dropped with a warning.
    /// </summary>
    public void SetText(string text, bool triggerCallback, Action? doneRebuilding = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (isAlreadyBuildingText)
        {
            Log.Warning("DTPanel: I was already building text... skip (should only happen in editor)");
            return;
        }

        donorPanel?.SetActive(false);
        isAlreadyBuildingText = true;
        try
        {
            dropInLabelRefences.Clear();
            hintReferences.Clear();
            RemoveLines();
            BuildLines(text);
            BringLayoutUpToDate();
            builtForWidth = RectTransform.Rect.Width;
            if (updatePanelHeightAfterCreation)
            {
                RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, Lines(includeLineBreaks: true).Sum(line => line.GetRectTransformHeight()));
            }

            if (contextType == ContextType.ThinkingElement)
            {
                ConfigureNavigationDropInLabels();
            }

            OnElementsBuilt();
            doneRebuilding?.Invoke();
            if (triggerCallback)
            {
                onDTPanelElementsCreatedHandlers.Handlers?.Invoke(this);
            }
        }
        finally
        {
            isAlreadyBuildingText = false;
        }
    }

    /// <summary>The current content as markup: the raw texts of the text lines in order (line-break lines skipped).</summary>
    public string GetRawText() => string.Concat(Lines(includeLineBreaks: false).Select(line => line.GetRawText()));

    /// <summary>Rebuilds from the panel's own raw text; with <paramref name="triggerCallback"/> it also tells the rebuild listener.</summary>
    public void OnSizeChangeRebuildPanel(bool triggerCallback, Component? component)
    {
        SetText(GetRawText(), triggerCallback, null);
        if (triggerCallback)
        {
            onTextRebuild?.Invoke(this);
        }
    }

    public void Configure(Action<DTDropinLabel>? onDtDropInLabelPress, Action<DTPanel>? onTextRebuild, ContextType contextType)
    {
        this.onDtDropInLabelPress = onDtDropInLabelPress;
        this.onTextRebuild = onTextRebuild;
        this.contextType = contextType;
    }

    /// <summary>Appends one line built from <paramref name="text"/> at once (a continuation line of wrapping).</summary>
    public void CreateDTLine(string text, bool isLastLine)
    {
        if (InstantiateLine(textLinePrefab) is { } line)
        {
            line.SetTextLine(text, this, isLastLine);
            if (line.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } row)
            {
                row.ChildAlignment = overrideTextAlignment;
            }
        }
    }

    /// <summary>Appends a line-break line, when they are enabled and there is a template for one.</summary>
    public void CreateLineBreak()
    {
        if (createLineBreakObjects && dtLineBreakPrefab is not null && InstantiateLine(dtLineBreakPrefab) is { } line)
        {
            line.SetTextLine(string.Empty, this, false);
        }
    }

    /// <summary>The height of the line template.</summary>
    public float GetTextLineHeight()
    {
        textLineHeight ??= textLinePrefab?.BuildDetached().GetComponent<RectTransform>()?.SizeDelta.Y ?? 0;
        return textLineHeight.Value;
    }

    /// <summary>The panel's text lines in child order, active ones only.</summary>
    public IEnumerable<DTTextLine> Lines(bool includeLineBreaks) =>
        SceneObject.Children.Where(child => child.ActiveSelf)
            .Select(child => child.GetComponent<DTTextLine>())
            .OfType<DTTextLine>()
            .Where(line => includeLineBreaks || !line.IsLineBreak());

    /// <summary>Called after every build, before the completion callback and notice.</summary>
    protected virtual void OnElementsBuilt()
    {
    }

    /// <summary>Clue words the player came to hold while the text was away get room for their check marks as it shows again.</summary>
    protected override void OnEnable()
    {
        if (hintReferences.Exists(hint => hint && hint.HeldMarkOutOfDate))
        {
            OnSizeChangeRebuildPanel(true, this);
        }
    }

    /// <summary>A width changed since the last build re-flows the text (not while one of its blanks is dragged).</summary>
    protected override void OnFrame()
    {
        if (builtForWidth is { } width && MathF.Abs(RectTransform.Rect.Width - width) > 0.5f
            && !dropInLabelRefences.Exists(label => label && label.IsDragged))
        {
            OnSizeChangeRebuildPanel(true, this);
        }
    }

    /// <summary>
    /// One layout pass for the whole build (rather than one per line: the same positions, without laying the
    /// panel out again for every line), after which the blanks remember where they sit.
    /// </summary>
    private void BringLayoutUpToDate()
    {
        Canvas.ForceUpdateCanvases();
        foreach (var line in Lines(includeLineBreaks: false))
        {
            line.SaveDragStartPositions();
        }
    }

    /// <summary>The old lines are hidden at once and destroyed at the end of the frame.</summary>
    private void RemoveLines()
    {
        foreach (var line in Lines(includeLineBreaks: true).ToList())
        {
            line.SceneObject.SetActive(false);
            Destroy(line.SceneObject);
        }
    }

    private void BuildLines(string text)
    {
        string[] pieces = text.Replace(" ", DTShared.stringSpaceReplacement, StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < pieces.Length; i++)
        {
            CreateDTLine(pieces[i], i == pieces.Length - 1);
        }
    }

    private DTTextLine? InstantiateLine(Prefab? template)
    {
        if (template is null)
        {
            Log.Error("DTPanel: no line template on " + Name);
            return null;
        }

        var line = template.Instantiate<DTTextLine>(SceneObject);
        line.SceneObject.SetActive(true);
        return line;
    }
}
