using Engine;
using Engine.UI;

/// <summary>
/// A slot for one clue word: a blank in a deduction page, a clue word in the clue panel or the collected
/// clues, a card of the card game, or the floating copy of a dragged blank (its <see cref="contextType"/>).
/// Its own text is the sizing text that gives it its width; <see cref="solutionText"/> shows the clue word.
/// It shows a background by clue type, highlights selection and hovering, and implements drag and drop
/// between labels, reporting every change of a blank to the solution checker.
/// </summary>
public partial class DTDropinLabel : DTText, IPoolableItem
{
    public const bool USE_CURRENT_SIZE_TRUE = true;
    public const bool USE_CURRENT_SIZE_FALSE = false;
    public const bool SHOW_SOLUTION_TRUE = true;
    public const bool SHOW_SOLUTION_FALSE = false;

    /// <summary>The value of <see cref="puzzelId"/> and <see cref="preFilledTextKey"/> when none is set.</summary>
    public const string notSet = "<not_set>";

    public Text? solutionText;

    public DTDragComponent? dragComponent;

    public Image? backgroundImage;

    public DTBackgroundType? backgroundTypes;

    public Color selectedTextColor = Color.White;

    public Color selectedImageBackgroundColor = Color.White;

    public SceneObject? selectedImage;

    public SceneObject? preSelectedImage;

    public SceneObject? hoverOverImageRoot;

    public Image? hoverOverReplaceIcon;

    public Sprite? hoverOverNewSprite;

    public Sprite? hoverOverReplaceSprite;

    /// <summary>Holds the visible graphics; offset above the finger while dragged.</summary>
    public RectTransform? graphicHolder;

    public string puzzelId = notSet;

    public HintTypes allowedHintTypesFromPuzzleData;

    public ContTextType contextType = ContTextType.ThinkingPanel;

    /// <summary>A fixed clue word set on the template; <see cref="notSet"/> or empty for none.</summary>
    public string preFilledTextKey = notSet;

    /// <summary>Sized by <see cref="defaultSizeLabel"/> instead of its word.</summary>
    public bool UseDefaultSize;

    public bool isInteractable = true;

    public bool Preselected;

    /// <summary>Where <see cref="graphicHolder"/> goes while dragged, so the finger does not hide the word.</summary>
    public Vector2 fatFingerOffset = new(0, 60);

    public Vector2 startPosition;

    /// <summary>The drop target remembered during a drag.</summary>
    public DTDropinLabel? cachedHoveredSlot;

    public Action<DTDragComponent, PointerEventData>? onStartDrag;

    public Action<DTDragComponent, PointerEventData>? onEndDrag;

    public Action<DTDragComponent, PointerEventData>? onDrag;

    /// <summary>The floating copy in use during a drag.</summary>
    public DTDropinLabel? nonVisualCopy;

    /// <summary>The label may be dragged and dropped.</summary>
    public bool allowDragOn;

    /// <summary>The text key of the clue word it holds; empty for an empty slot.</summary>
    public string textKey = string.Empty;

    /// <summary>The form the page's sentence asks of the word in this blank (its "form" parameter); empty for the word as it is.</summary>
    public string wordForm = string.Empty;

    public string defaultSizeLabel = "_________";

    /// <summary>Added on both sides of the measured sizing text.</summary>
    public float borderWidth;

    /// <summary>
    /// Room a page's blank keeps at its right end for the mark of a mistake check, so that the mark sits beside
    /// the word in the blank's own space and never over a letter (its word is centred in the rest).
    /// </summary>
    public float verdictMarkRoom;

    /// <summary>Disabled after each text change; the re-layout step enables it again.</summary>
    public ContentSizeFitter? contentSizeFitter;

    public Color originalTextColor;

    public Action<DTDropinLabel>? onPress;

    /// <summary>The page counts this blank as solved (it holds a word the player placed or loaded).</summary>
    public bool isSolved;

    private Vector2 graphicHolderRestPosition;

    private bool solutionShown;

    /// <summary>True while this clue-panel label's word is in use (it is then no drop target).</summary>
    public bool IsOccupied { get; private set; }

    /// <summary>The panel's flag when the label has a panel, else its own.</summary>
    public bool IsInteractable => parentDtPanel ? parentDtPanel.IsInteractable : isInteractable;

    /// <summary>True while the label's drag component is being dragged.</summary>
    public bool IsDragged => dragComponent is { isDragging: true };

    /// <summary>A fixed clue word was set on the template.</summary>
    public bool IsPreFilled => preFilledTextKey.Length > 0 && preFilledTextKey != notSet;

    /// <summary>
    /// The clue type: the word's type when it holds one; <see cref="HintTypes.None"/> for an empty clue-panel
    /// label; otherwise the types the blank accepts.
    /// </summary>
    public HintTypes hintType =>
        textKey.Length > 0 ? (GameDataLoader.data ? GameDataLoader.data.GetHintTypeForString(textKey) : HintTypes.None)
        : contextType == ContTextType.HintSelectionPanel ? HintTypes.None
        : allowedHintTypesFromPuzzleData;

    public override DTComponentTypes GetComponentType() => DTComponentTypes.DropInLabel;

    /// <summary>"[labelid=ID" with ",selected=true", ",textkey=KEY", ",showsolution=true" and ",form=FORM" as they apply, then "]".</summary>
    public override string GetRawText()
    {
        if (!parentDtPanel)
        {
            return puzzelId;
        }

        var tag = new System.Text.StringBuilder().Append(DTShared.startTagChar).Append(dtLabelIdTag).Append(DTShared.valueTagChar).Append(puzzelId);
        if (parentDtPanel.GetSelectedDropInLabel() == this)
        {
            tag.Append(DTShared.paramSplitChar).Append(DTShared.paramSelected).Append("=true");
        }

        if (textKey.Length > 0)
        {
            tag.Append(DTShared.paramSplitChar).Append(DTShared.paramTextkey).Append(DTShared.valueTagChar).Append(textKey);
        }

        if (solutionShown && GetSolutiontext().Length > 0)
        {
            tag.Append(DTShared.paramSplitChar).Append(DTShared.paramShowSolution).Append("=true");
        }

        if (wordForm.Length > 0)
        {
            tag.Append(DTShared.paramSplitChar).Append(DTShared.paramForm).Append(DTShared.valueTagChar).Append(wordForm);
        }

        return tag.Append(DTShared.endTagChar).ToString();
    }

    public void Configure(Action<DTDropinLabel>? onPressCallback, DTTextLine? line, DTPanel? panel)
    {
        onPress = onPressCallback;
        parentTextLine = line;
        parentDtPanel = panel;
    }

    /// <summary>Sets the drag callbacks and the drag layer of the drag component.</summary>
    public void ConfigureDragEvents(
        Action<DTDragComponent, PointerEventData>? onStartDragCallback,
        Action<DTDragComponent, PointerEventData>? onEndDragCallback,
        Action<DTDragComponent, PointerEventData>? onDragCallback,
        SceneObject? dragTransform)
    {
        onStartDrag = onStartDragCallback;
        onEndDrag = onEndDragCallback;
        onDrag = onDragCallback;
        dragComponent?.SetDragTransform(dragTransform);
    }

    public void SetContextType(ContTextType type)
    {
        contextType = type;
        FitWordBesideVerdictMark();
    }

    public ContTextType GetContextType() => contextType;

    public void CanBeReplaced(bool replaceable) => allowDragOn = replaceable;

    /// <summary>Stores the puzzle id and takes the clue types it accepts from the solution checker.</summary>
    public void SetPuzzleId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        puzzelId = id;
        allowedHintTypesFromPuzzleData = GetAllowedHintsFromPuzzleId(id);
        UpdateHintTypeBackground();
    }

    public string GetPuzzleId() => puzzelId;

    public HintTypes GetAllowedHintTypes() => allowedHintTypesFromPuzzleData;

    /// <summary>The clue-type mask of the puzzle in the solution checker's puzzle data; none without either.</summary>
    public HintTypes GetAllowedHintsFromPuzzleId(string id) =>
        FindService<IDTSolutionChecker>()?.GetPuzzleData(id)?.hintType ?? HintTypes.None;

    /// <summary>Stores the flag; the label's button and its hit area follow <see cref="IsInteractable"/> and the flag.</summary>
    public void SetIsInteractable(bool interactable)
    {
        isInteractable = interactable;
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = IsInteractable;
        }

        if (text is not null)
        {
            text.RaycastTarget = interactable;
        }
    }

    /// <summary>Plays the button click and tells the press listener.</summary>
    public void OnPress()
    {
        SceneServices.PlaySound("buttonClick");
        onPress?.Invoke(this);
    }

    /// <summary>A label handed out by a pool needs nothing more.</summary>
    public virtual void OnSetup()
    {
    }

    /// <summary>A label taken back by a pool keeps its state.</summary>
    public virtual void OnReturn()
    {
    }

    public IDTNavigationItem? GetButtonNavigation() => GetComponent<IDTNavigationItem>();

    public DTPanel? GetPanel() => parentDtPanel;

    /// <summary>The sizing text's width plus the border on both sides, the room of a kind glyph, and a page's blank the room of its verdict mark.</summary>
    protected override float LayoutWidth => base.LayoutWidth + (2 * borderWidth) + KindRoom + VerdictRoom;

    /// <summary>Blanks of a page and their floating copies carry verdict marks; clue-panel and flying words do not.</summary>
    private float VerdictRoom => contextType is ContTextType.ThinkingPanel or ContTextType.VisualCopy ? verdictMarkRoom : 0;

    private void FitWordBesideVerdictMark() => solutionText?.RectTransform.OffsetMax = new Vector2(-VerdictRoom, solutionText.RectTransform.OffsetMax.Y);

    protected override void OnCreate()
    {
        FitWordBesideVerdictMark();
        originalTextColor = solutionText?.Color ?? Color.White;
        graphicHolderRestPosition = graphicHolder?.AnchoredPosition ?? Vector2.Zero;
        GetComponent<Button>()?.OnClick.AddListener(OnPress);
    }

    protected override void OnEnable() => EventHandler.Instance().Publish(new RegisterLabelEvent(this));

    protected override void OnDisable() => EventHandler.Instance().Publish(new DeRegisterLabelEvent(this));

    protected override void OnFirstRun() => StartSequence(FirstRun());

    /// <summary>Once the game data is in: the allowed types again, a pre-filled word, the background and the drag handlers.</summary>
    private IEnumerator<object?> FirstRun()
    {
        yield return new WaitUntil(GameDataLoader.IsReady);
        if (puzzelId != notSet && allowedHintTypesFromPuzzleData == HintTypes.None && contextType != ContTextType.HintSelectionPanel)
        {
            allowedHintTypesFromPuzzleData = GetAllowedHintsFromPuzzleId(puzzelId);
        }

        if (IsPreFilled)
        {
            allowDragOn = true;
            SetTextKey(GameGlobals.stringTableHints, preFilledTextKey, USE_CURRENT_SIZE_FALSE, SHOW_SOLUTION_TRUE);
            isSolved = true;
        }

        UpdateHintTypeBackground();
        dragComponent?.Configure(OnStartDragLabel, OnEndDragLabel, OnDragLabel);
    }
}
