using Engine;
using Engine.UI;

/// <summary>
/// The clue panel's pieces: the sliding panel with its grid of two columns and its page tabs, the open button
/// with counter and progress ring, the layer of flying labels and the list of collected clue words.
/// </summary>
public static class CluePrefabs
{
    public const int GridColumns = 2;

    /// <summary>Enough tabs for the 66 clue slots on pages of eight cells or more.</summary>
    public const int TabCount = 9;

    public const float PanelPadding = 26;

    public const float TabRowHeight = 64;

    public const float CounterFontSize = 38;

    public static readonly Vector2 CellSize = new(262, 56);

    /// <summary>
    /// The cell at the player's text size: wider, since a word in a cell of fixed height grows only part of
    /// the way (as far as the height allows) and would otherwise be cut at the cell's ends; the page keeps
    /// enough cells that the tabs reach every clue slot.
    /// </summary>
    public static Vector2 ScaledCellSize => new(CellSize.X * MathF.Sqrt(TextScale.Factor), CellSize.Y);

    public static readonly Vector2 CellSpacing = new(14, 14);

    public static readonly Vector2 TabSize = new(52, 64);

    /// <summary>A panel this wide holds two columns of the grid with their spacing inside its padding.</summary>
    public static float PanelWidth => (GridColumns * ScaledCellSize.X) + CellSpacing.X + (2 * PanelPadding) + CellSpacing.X;

    public static readonly Prefab Tab = new("HintSelectionTab", BuildTab);

    private static readonly Color PaperDark = Color.FromHex("#dccaa4");
    private static readonly Color TealLight = Color.FromHex("#6d9590");
    private const float FrameBorder = 40;

    private static Sprite? Frame => DTArt.Sliced("art/ui/panel_frame.png", FrameBorder);

    /// <summary>
    /// Makes <paramref name="frame"/> the clue panel: the frame picture, the grid inside it (as many columns as
    /// fit), the notice of an empty page and the tab row along its bottom. The panel slides by the frame's pivot, so a frame anchored
    /// to the right edge of the screen slides in from the right; dragged words go to <paramref name="dragLayer"/>.
    /// </summary>
    public static HintSelectionPanel BuildHintSelectionPanel(RectTransform frame, SceneObject? dragLayer)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var root = frame.SceneObject;
        var background = DTRect.AddImageChild(root, "Frame", Frame, Color.White);
        background.RaycastTarget = true;

        var gridRect = DTRect.StretchedChild(root, "Grid").Stretch(PanelPadding, PanelPadding, PanelPadding, PanelPadding + TabRowHeight);
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ScaledCellSize;
        grid.Spacing = CellSpacing;
        grid.Constraint = GridConstraint.Flexible;
        grid.ChildAlignment = TextAnchor.UpperCenter;

        var noHints = DTRect.AddImageChild(root, "NoHintsFound", DTArt.Icon("magnifier"), DTStyle.Ink.WithAlpha(0.35f), active: false);
        noHints.Type = ImageType.Simple;
        noHints.RectTransform.SetShape(Vector2.Half, Vector2.Half, Vector2.Half, new Vector2(96, 96));

        var tabsRoot = UIObject.Create("Tabs", root);
        tabsRoot.SetShape(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2 * PanelPadding, TabRowHeight));
        tabsRoot.AnchoredPosition = new Vector2(0, PanelPadding * 0.5f);
        var row = tabsRoot.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        var panel = root.AddComponent<HintSelectionPanel>();
        panel.gridLayout = grid;
        panel.noHintsFound = noHints.SceneObject;
        panel.transformToAnimate = frame;
        panel.dragTransform = dragLayer;
        panel.bottomTabsRoot = tabsRoot.SceneObject;
        panel.tabs = Enumerable.Range(0, TabCount).Select(_ => Tab.Instantiate<HintSelectionTab>(tabsRoot.SceneObject)).ToArray();
        return panel;
    }

    /// <summary>
    /// Makes <paramref name="rect"/> the open button of <paramref name="panel"/>: the clue-label picture with the
    /// magnifier, the counter, a progress bar along its foot and the mark of unseen words, all shaking together.
    /// </summary>
    public static OpenHintSelectionPanelButton BuildOpenButton(RectTransform rect, HintSelectionPanel? panel)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var root = rect.SceneObject;
        var hitArea = root.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var shake = DTRect.StretchedChild(root, "Shake");
        var face = DTRect.AddImageChild(shake.SceneObject, "Face", DTArt.ClueLabel, Color.White);
        button.TargetGraphic = face;

        var icon = DTRect.AddImageChild(shake.SceneObject, "Icon", DTArt.Icon("magnifier"), Color.White);
        icon.Type = ImageType.Simple;
        icon.PreserveAspect = true;
        icon.RectTransform.SetShape(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(56, 56));
        icon.RectTransform.AnchoredPosition = new Vector2(12, 4);

        var counterRect = DTRect.StretchedChild(shake.SceneObject, "Counter").Stretch(72, 12, 4, 12);
        var counter = counterRect.SceneObject.AddBookText(DTStyle.Ink, TextAnchor.MiddleCenter);
        counter.FontSize = CounterFontSize;

        var track = DTRect.AddImageChild(shake.SceneObject, "ProgressTrack", null, DTStyle.Ink.WithAlpha(0.2f));
        track.Type = ImageType.Simple;
        track.RectTransform.SetShape(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-36, 6));
        track.RectTransform.AnchoredPosition = new Vector2(0, 9);
        var ring = DTRect.AddImageChild(track.SceneObject, "ProgressRing", null, DTStyle.Teal);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Horizontal;
        ring.FillAmount = 0;

        var unseen = DTRect.AddImageChild(shake.SceneObject, "Unseen", DTArt.Icon("eye"), DTStyle.Rust, active: false);
        unseen.Type = ImageType.Simple;
        unseen.RectTransform.SetShape(Vector2.One, Vector2.One, Vector2.Half, new Vector2(34, 34));
        unseen.RectTransform.AnchoredPosition = new Vector2(-6, -6);

        var open = root.AddComponent<OpenHintSelectionPanelButton>();
        open.collectedHintsNumber = counter;
        open.progressRing = ring;
        open.unseenTinter = unseen.SceneObject;
        open.hintsSelectionPanel = panel;
        open.shakeAnimationHolder = shake;
        open.defaultProgressColour = DTStyle.Ink;
        open.completeProgressColour = DTStyle.Teal;
        open.scenarioCompleteTintTargets = [icon];
        return open;
    }

    /// <summary>
    /// A layer over <paramref name="canvas"/> (put it last, so flights pass over everything) where found clue
    /// words fly to <paramref name="destination"/>.
    /// </summary>
    public static HintCollectAnimationController AddFlightLayer(RectTransform canvas, SceneObject? destination)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var layer = DTRect.StretchedChild(canvas.SceneObject, "ClueFlights");
        var controller = layer.SceneObject.AddComponent<HintCollectAnimationController>();
        controller.pooledObjPrefab = DTLabelPrefabs.DropInLabel;
        controller.predefinedDestinationObj = destination;
        return controller;
    }

    /// <summary>Makes <paramref name="rect"/> the list of collected clue words: a counter with its check mark over a column of words.</summary>
    public static CollectedHintsPanel BuildCollectedHintsPanel(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var root = rect.SceneObject;
        DTRect.AddImageChild(root, "Frame", Frame, Color.White);
        var counterRect = UIObject.Create("Counter", root);
        counterRect.SetShape(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-2 * PanelPadding, 48));
        counterRect.AnchoredPosition = new Vector2(0, -PanelPadding);
        var counter = counterRect.SceneObject.AddBookText(DTStyle.Ink, TextAnchor.MiddleCenter);
        counter.FontSize = CounterFontSize;
        var check = DTRect.AddImageChild(counterRect.SceneObject, "Checkmark", DTArt.Icon("check"), DTStyle.Teal, active: false);
        check.Type = ImageType.Simple;
        check.RectTransform.SetShape(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(40, 40));

        var holder = DTRect.StretchedChild(root, "Holder").Stretch(PanelPadding, PanelPadding, PanelPadding + 60, PanelPadding);
        var column = holder.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;

        var panel = root.AddComponent<CollectedHintsPanel>();
        panel.dropInLabelTemplate = DTLabelPrefabs.DropInLabel;
        panel.holder = holder.SceneObject;
        panel.counter = counter;
        panel.checkmark = check;
        panel.normalTextColor = DTStyle.Ink;
        panel.allCollectedTextColor = DTStyle.Teal;
        return panel;
    }

    private static void BuildTab(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = TabSize;
        var size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = TabSize.X;
        size.PreferredHeight = TabSize.Y;
        var hitArea = root.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var navigation = root.AddComponent<ButtonNavigationItem>();
        navigation.button = button;
        navigation.contextType = NavContextType.tab;

        var target = DTRect.StretchedChild(root, "Target");
        var background = DTRect.AddImageChild(target.SceneObject, "Background", DTArt.ClueLabel, PaperDark);
        var number = DTRect.StretchedChild(target.SceneObject, "Number").SceneObject.AddBookText(DTStyle.Ink, TextAnchor.MiddleCenter);
        number.FontSize = CounterFontSize;

        var tab = root.AddComponent<HintSelectionTab>();
        tab.pageNumber = number;
        tab.backgroundImage = background;
        tab.tweenTarget = target;
        tab.normalColor = PaperDark;
        tab.selectedColor = DTStyle.Ochre;
        tab.hoverColor = TealLight;
        tab.deselectedHeight = -14;
        tab.dropJumpPower = -30;
    }
}
