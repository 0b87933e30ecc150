using Engine;
using Engine.UI;

/// <summary>
/// A tappable clue word in a deduction text (a hint spot). Pressing it collects its clue words through the
/// scenario controller and reports the spot to exploration; it then shows itself collected.
/// </summary>
public sealed class DTTextHint : DTText
{
    /// <summary>A text key written by the localised-panel export instead of the tag (set on the template).</summary>
    public string textKey = string.Empty;

    /// <summary>The tag's value: the clue word collected when <see cref="hints"/> is empty.</summary>
    public string collectHintTextKey = string.Empty;

    public SceneObject? collectedGraphic;

    public SceneObject? notCollectedGraphic;

    /// <summary>The button that collects; active only while not collected.</summary>
    public Button? touchArea;

    /// <summary>Shown when collected by a press; hidden whenever the hint is enabled.</summary>
    public SceneObject? collectedAnimation;

    /// <summary>The check mark shown while the player holds every clue word of this spot, after the words.</summary>
    public SceneObject? heldMark;

    /// <summary>The room the words leave for <see cref="heldMark"/> in the line, in layout units.</summary>
    public float heldMarkRoom;

    /// <summary>The part of the hint the words, their highlight and underline fill: all of it but the mark's room.</summary>
    public RectTransform? wordsArea;

    private bool showsHeldMark;

    /// <summary>The clue words to collect, from the tag's "hint" and "extrahint" parameters in order.</summary>
    public List<string> hints = new();

    public bool isCollected;

    /// <summary>The words' colour before and after collecting; a collected word lies on its highlight, so it is darker.</summary>
    public Color notCollectedColor = Color.FromHex("#773825");
    public Color collectedColor = Color.FromHex("#2b211c");

    public Action<DTTextHint>? onPress;

    public string hintspotId = string.Empty;

    public string explorationElementId = string.Empty;

    public string dtPanelId = string.Empty;

    /// <summary>The words of a "text" parameter shown instead of the key, or null.</summary>
    private string? literalText;

    public override DTComponentTypes GetComponentType() => DTComponentTypes.Hint;

    /// <summary>
    /// The tag as read, so a re-flow keeps what it collects: in a localised panel the template's text key
    /// when one is set.
    /// </summary>
    public override string GetRawText()
    {
        if (parentDtPanel is DTLocalizedPanel && textKey.Length > 0)
        {
            return GetStringWithTag(textKey);
        }

        var tag = new System.Text.StringBuilder(dtHintTag).Append(DTShared.valueTagChar).Append(collectHintTextKey);
        if (literalText is not null)
        {
            tag.Append(DTShared.paramSplitChar).Append(dtRawTextHintTag).Append(DTShared.valueTagChar).Append(literalText);
        }

        foreach (string extra in hints.Skip(1))
        {
            tag.Append(DTShared.paramSplitChar).Append(dtExtraHintTag).Append(DTShared.valueTagChar).Append(extra);
        }

        return DTShared.startTagChar + tag.ToString() + DTShared.endTagChar;
    }

    /// <summary>
    /// Shows <paramref name="shownText"/>: looked up in the clue-word table when it is a text key and the panel
    /// is localised (the text arrives asynchronously), else as it is. The collected state is set at once.
    /// </summary>
    public void SetText(string shownText, bool isTextKey, string collectHintTextKey, bool wasCollected)
    {
        ArgumentNullException.ThrowIfNull(shownText);
        ArgumentNullException.ThrowIfNull(collectHintTextKey);
        this.collectHintTextKey = collectHintTextKey;
        literalText = isTextKey ? null : shownText;
        if (isTextKey && parentDtPanel is DTLocalizedPanel)
        {
            TextDef.GetTextAsync(GameGlobals.stringTableHints, shownText, ShowWithoutMarkers);
        }
        else
        {
            ShowWithoutMarkers(shownText);
        }

        SetCollected(wasCollected);
    }

    public void SetCollected(bool collected)
    {
        isCollected = collected;
        collectedGraphic?.SetActive(collected);
        notCollectedGraphic?.SetActive(!collected);
        touchArea?.SceneObject.SetActive(!collected);
        if (text is not null)
        {
            text.Color = collected ? collectedColor : notCollectedColor;
        }
    }

    /// <summary>Adds the clue words to collect; whether the player holds them all is known from now on (the line measures next).</summary>
    public void AddHints(IEnumerable<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        hints.AddRange(list);
        ShowHeldMark(HoldsEveryWord());
    }

    public void Configure(Action<DTTextHint>? onPressCallback, DTTextLine? line, DTPanel? panel)
    {
        onPress = onPressCallback;
        parentTextLine = line;
        parentDtPanel = panel;
    }

    public void SetHintspotId(string id) => hintspotId = id ?? throw new ArgumentNullException(nameof(id));

    public string GetColletHintTextKey() => collectHintTextKey;

    public IDTNavigationItem? GetButtonNavigation() => GetComponent<IDTNavigationItem>();

    /// <summary>
    /// Collects: shows the collected look, announces each clue word not yet collected for the fly-in, adds
    /// every one through the scenario controller with its sentence and close-up, then vibrates and reports the spot.
    /// </summary>
    public void OnPress()
    {
        collectedAnimation?.SetActive(true);
        SetCollected(true);
        var scenario = FindService<IDTScenarioController>();
        var position = RectTransform.Position;
        var origin = ClueOriginTravel.OriginIn(
            SceneObject.GetComponentInParent<ExplorationElementController>(includeInactive: true), DTSentence.Around(this), string.Empty);
        foreach (string word in hints.Count > 0 ? hints : [collectHintTextKey])
        {
            if (scenario is null || !scenario.IsHintAlreadycollected(word))
            {
                EventHandler.Instance().Publish(new HintFoundAnimationEvent(word, new System.Numerics.Vector3(position.X, position.Y, 0), null));
            }

            scenario?.AddHint(word, origin);
        }

        onPress?.Invoke(this);
        SceneServices.Find<IVibrator>()?.VibratePop();
        EventHandler.Instance().Publish(new HintspotsCollectedEvent(hintspotId, dtPanelId, explorationElementId));

        if (!showsHeldMark && HoldsEveryWord() && LineHasRoomForHeldMark())
        {
            ShowHeldMark(true);
            LayoutRebuilder.MarkLayoutForRebuild(parentTextLine!.RectTransform);
        }
    }

    protected override void OnCreate() => touchArea?.OnClick.AddListener(OnPress);

    protected override void OnEnable() => collectedAnimation?.SetActive(false);

    protected override void OnFirstRun()
    {
        if (SceneObject.GetComponentInParent<DTLocalizedPanel>(includeInactive: true) is { } localizedPanel)
        {
            dtPanelId = localizedPanel.dtPanelId;
        }

        if (SceneObject.GetComponentInParent<IDTExplorationElement>(includeInactive: true) is { } element)
        {
            explorationElementId = element.ExplorationElementId;
            if (SceneServices.Find<IDTHintSpotRecord>() is { } record)
            {
                SetCollected(record.CheckRecordedHintSpots(hintspotId, dtPanelId, explorationElementId));
            }
        }
    }

    /// <summary>The player holds the words now but the text was laid out without room for the mark, or the other way round.</summary>
    public bool HeldMarkOutOfDate => showsHeldMark != HoldsEveryWord();

    /// <summary>The words, with the room of the held mark while it shows.</summary>
    protected override float LayoutWidth => base.LayoutWidth + (showsHeldMark ? heldMarkRoom : 0);

    private void ShowWithoutMarkers(string shown) => base.SetText(DTShared.RemoveSpaceMarkers(shown));

    private bool HoldsEveryWord() =>
        FindService<IDTScenarioController>() is { } scenario
        && (hints.Count > 0 ? hints : [collectHintTextKey]).All(word => word.Length > 0 && scenario.IsHintAlreadycollected(word));

    /// <summary>
    /// The words after this one on its line can move over for the mark now; on a line that is full the mark waits
    /// for the text's next layout (the dialog's next opening), which leaves room for it.
    /// </summary>
    private bool LineHasRoomForHeldMark() =>
        parentTextLine is { } line && parentDtPanel is { } panel
        && line.Components().Sum(component => component.GetPixelWidth()) + heldMarkRoom <= panel.RectTransform.Rect.Width;

    private void ShowHeldMark(bool shown)
    {
        showsHeldMark = shown;
        heldMark?.SetActive(shown);
        wordsArea?.OffsetMax = new Vector2(shown ? -heldMarkRoom : 0, 0);
    }
}
