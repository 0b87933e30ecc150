using Engine;
using Engine.UI;

/// <summary>
/// Shows one deduction text: reads its markup into lines of components (words, blanks, clue words,
/// pictures), keeps its blanks and clue words in reading order, and writes its state back as markup. A new
/// width rebuilds every line; a drop or a swap re-flows only the source lines whose markup changed.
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

    /// <summary>The player's text size the text was last laid out at; a new one re-flows it.</summary>
    private float builtForTextScale = 1f;

    /// <summary>The source lines as last built, in order.</summary>
    private List<DTParagraph> paragraphs = new();

    /// <summary>The source line whose lines are being made now.</summary>
    private DTParagraph? paragraphBeingBuilt;

    /// <summary>The lines and words of the source lines a re-flow reads again, while it reads them.</summary>
    private readonly DTReusableParts reusableParts = new();

    /// <summary>True while a re-flow reads its changed source lines.</summary>
    private bool reusingParts;

    /// <summary>The collaborators found while a build runs, misses included: each is looked up once per build.</summary>
    private readonly Dictionary<Type, object?> servicesOfBuild = new();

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
    public void SetText(string text, bool triggerCallback, Action? doneRebuilding = null) =>
        Build(text, triggerCallback, doneRebuilding, keepUnchanged: false);

    /// <summary>
    /// Lays the panel out again after its blanks changed (a drop, a swap): the source lines whose markup is
    /// the same keep their objects and only move; the others are read again. The result is the page
    /// <see cref="SetText"/> with <see cref="GetRawText"/> builds.
    /// </summary>
    public void Reflow(bool triggerCallback = false) => Build(GetRawText(), triggerCallback, null, keepUnchanged: IsBuiltForCurrentSize());

    private void Build(string text, bool triggerCallback, Action? doneRebuilding, bool keepUnchanged)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (isAlreadyBuildingText)
        {
            Log.Warning("DTPanel: I was already building text... skip (should only happen in editor)");
            return;
        }

        donorPanel?.SetActive(false);
        isAlreadyBuildingText = true;
        servicesOfBuild.Clear();
        try
        {
            BuildParagraphs(text, keepUnchanged);
            CollectReferences();
            BringLayoutUpToDate();
            builtForWidth = RectTransform.Rect.Width;
            builtForTextScale = TextScale.Factor;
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
            servicesOfBuild.Clear();
        }
    }

    /// <summary>
    /// A collaborator of the scene for the panel's blanks and clue words: while a build runs, the answer of the
    /// build's first lookup (every blank asks for the solution checker); otherwise the scene's own.
    /// </summary>
    public T? FindService<T>()
        where T : class
    {
        if (!isAlreadyBuildingText)
        {
            return SceneServices.Find<T>();
        }

        if (!servicesOfBuild.TryGetValue(typeof(T), out var found))
        {
            found = SceneServices.Find<T>();
            servicesOfBuild[typeof(T)] = found;
        }

        return found as T;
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

    /// <summary>During a re-flow, a plain word of a line read again that shows exactly <paramref name="text"/>; else null.</summary>
    public DTText? TakeReusableWord(string text) => reusingParts ? reusableParts.TakeWord(text) : null;

    /// <summary>During a re-flow, a blank or clue word of a line read again written exactly as <paramref name="markup"/>; else null.</summary>
    public T? TakeReusableTagged<T>(string markup)
        where T : DTComponent => reusingParts ? reusableParts.TakeTagged<T>(markup) : null;

    /// <summary>During a re-flow, keeps a component that wrapping moves on, for the next line to take; false otherwise.</summary>
    public bool GiveBackReusablePart(DTComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return reusingParts && reusableParts.KeepComponent(component);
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

    /// <summary>A width or text size changed since the last build re-flows the text (not while one of its blanks is dragged).</summary>
    protected override void OnFrame()
    {
        if (builtForWidth is not null && !IsBuiltForCurrentSize()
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

    private bool IsBuiltForCurrentSize() =>
        builtForWidth is { } width && MathF.Abs(RectTransform.Rect.Width - width) <= 0.5f && builtForTextScale == TextScale.Factor;

    /// <summary>
    /// Reads every source line (one per LF) into lines, or with <paramref name="keepUnchanged"/> only those
    /// whose markup changed; new lines are made at the end and then moved into reading order.
    /// </summary>
    private void BuildParagraphs(string text, bool keepUnchanged)
    {
        string[] pieces = text.Replace(" ", DTShared.stringSpaceReplacement, StringComparison.Ordinal).Split('\n');
        var previous = paragraphs;
        var built = new List<DTParagraph>(pieces.Length);
        var toRead = new List<DTParagraph>();
        for (int i = 0; i < pieces.Length; i++)
        {
            bool isLast = i == pieces.Length - 1;
            if (keepUnchanged && i < previous.Count && previous[i].Shows(pieces[i], isLast))
            {
                built.Add(previous[i]);
            }
            else
            {
                var paragraph = new DTParagraph(pieces[i], isLast);
                built.Add(paragraph);
                toRead.Add(paragraph);
            }
        }

        var keptLines = built.SelectMany(paragraph => paragraph.Lines).ToHashSet();
        var oldLines = Lines(includeLineBreaks: true).Where(line => !keptLines.Contains(line)).ToList();
        reusingParts = keepUnchanged;
        foreach (var line in oldLines)
        {
            if (reusingParts)
            {
                reusableParts.Keep(line);
            }
            else
            {
                line.SceneObject.SetActive(false);
                Destroy(line.SceneObject);
            }
        }

        paragraphs = built;
        try
        {
            foreach (var paragraph in toRead)
            {
                paragraphBeingBuilt = paragraph;
                CreateDTLine(paragraph.Markup, paragraph.IsLast);
            }
        }
        finally
        {
            paragraphBeingBuilt = null;
            reusingParts = false;
            reusableParts.DestroyRest();
        }

        PutInReadingOrder(toRead);
    }

    /// <summary>
    /// Moves the lines of each re-read source line right behind the lines before it in reading order (the
    /// first source line's in front of the lines after it); the lines of the others stay where they are.
    /// </summary>
    private void PutInReadingOrder(List<DTParagraph> read)
    {
        SceneObject? previous = null;
        foreach (var paragraph in paragraphs)
        {
            if (!read.Contains(paragraph))
            {
                previous = paragraph.Lines.Count > 0 ? paragraph.Lines[^1].SceneObject : previous;
                continue;
            }

            foreach (var line in paragraph.Lines)
            {
                Place(line.SceneObject, previous, previous is null ? paragraphs.Find(other => !read.Contains(other) && other.Lines.Count > 0)?.Lines[0].SceneObject : null);
                previous = line.SceneObject;
            }
        }
    }

    /// <summary>Puts <paramref name="line"/> right after <paramref name="previous"/>, else right before <paramref name="next"/>, else leaves it.</summary>
    private static void Place(SceneObject line, SceneObject? previous, SceneObject? next)
    {
        int current = line.SiblingIndex;
        int? target = previous is not null ? previous.SiblingIndex + 1 : next?.SiblingIndex;
        if (target is { } index)
        {
            line.SiblingIndex = current < index ? index - 1 : index;
        }
    }

    /// <summary>The blanks and clue words of every line, in reading order.</summary>
    private void CollectReferences()
    {
        dropInLabelRefences.Clear();
        hintReferences.Clear();
        foreach (var paragraph in paragraphs)
        {
            foreach (var component in paragraph.Tagged)
            {
                switch (component)
                {
                    case DTDropinLabel label when IsShown(label):
                        dropInLabelRefences.Add(label);
                        break;
                    case DTTextHint hint when IsShown(hint):
                        hintReferences.Add(hint);
                        break;
                }
            }
        }
    }

    private static bool IsShown(DTComponent component) => component && component.SceneObject.ActiveSelf;

    private DTTextLine? InstantiateLine(Prefab? template)
    {
        if (template is null)
        {
            Log.Error("DTPanel: no line template on " + Name);
            return null;
        }

        var line = (reusingParts ? reusableParts.TakeLine(template == dtLineBreakPrefab) : null) ?? template.Instantiate<DTTextLine>(SceneObject);
        line.SceneObject.SetActive(true);
        paragraphBeingBuilt?.Lines.Add(line);
        return line;
    }
}
