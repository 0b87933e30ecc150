/*
 * Makes a scene playable by keys and pads once its content has been built. AddTo searches the
 * finished hierarchy for rooms and pages, so it has to run after the scene's own builder; what is
 * added later gets no layer. The entries go to the context, the context to the interpreter and the
 * interpreter to the navigator. BuildOverlay then makes the focus frame and the prompt strip, both
 * hidden at first, and gives PromptBar a callback to PromptEntry.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Adds keyboard and pad play to a built scene: the interaction context with a layer for every room,
/// close-up and page of the scene, the interpreter of the action asset, the focus navigator, the device
/// watcher, and over everything the focus frame and the prompt strip.
/// </summary>
public static class InputSceneBuilder
{
    // Under the screen fader, over every dialog.
    private const int OverlaySortOrder = 900;
    private const float FrameThickness = 5;
    private const float StripHeight = 64;
    private const float StripWidth = 1500;
    private const float StripScale = 0.8f;

    public static void AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateRoot("Input");
        root.Tag = InteractableContext.Tag;
        var context = root.AddComponent<InteractableContext>();
        context.InteractableLayerEntries = LayerEntries(scene);
        var interpreter = root.AddComponent<InputInterpreter>();
        interpreter.interactableContext = context;
        root.AddComponent<FocusNavigator>().interpreter = interpreter;
        root.AddComponent<InputDeviceWatcher>();
        BuildOverlay(scene);
    }

    /// <summary>
    /// Layers are keyed by object name. Inactive objects are searched too, since dialogs start
    /// hidden and would otherwise have no layer.
    /// </summary>
    private static List<InteractableLayerEntry> LayerEntries(Scene scene)
    {
        var entries = new List<InteractableLayerEntry>();
        foreach (var sceneRoot in scene.Roots)
        {
            foreach (var room in sceneRoot.GetComponentsInChildren<ExplorationElementController>(includeInactive: true))
            {
                // The search also returns hotspots of an element nested inside this one. Keeping
                // only those whose nearest element is this room puts a nested close-up's hotspot
                // in the close-up's layer alone, not in both.
                var hotspots = room.SceneObject.GetComponentsInChildren<HotspotController>(includeInactive: true)
                    .Where(hotspot => hotspot.SceneObject.GetComponentInParent<ExplorationElementController>(includeInactive: true) == room).ToList();
                foreach (var hotspot in hotspots)
                {
                    // An item already on the hotspot is reused, but its type and UID are
                    // overwritten.
                    var item = hotspot.SceneObject.GetOrAddComponent<ButtonNavigationItem>();
                    item.contextType = NavContextType.hotspot;
                    item.UID = hotspot.Name;
                }

                entries.Add(new InteractableLayerEntry(room.Name, new InteractableLayer { interactableReference = room, InteractableItems = hotspots }));
            }

            foreach (var page in sceneRoot.GetComponentsInChildren<ThinkingElement>(includeInactive: true))
            {
                // A page's layer is given no hotspots, and an index of -1 points at none of its
                // labels.
                entries.Add(new InteractableLayerEntry(page.Name, new InteractableLayer { interactableThinkingElementReference = page, selectedLabelIndex = -1 }));
            }
        }

        return entries;
    }

    private static void BuildOverlay(Scene scene)
    {
        var canvas = ShellUi.ScreenCanvas(scene, "InputOverlay", OverlaySortOrder);
        var frameRect = UIObject.Create("FocusFrame", canvas);
        // Starts as a point at the canvas's bottom left corner; the sides are anchored to it, so
        // they follow whatever size it is given.
        frameRect.SetShape(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // A size of 0 along an edge means the full edge, because the anchors span it. The centred
        // pivot puts half of the 5 units of thickness on either side, so a frame 100 wide measures
        // 105 outside.
        foreach (var (name, min, max, size) in new[]
        {
            ("Top", new Vector2(0, 1), Vector2.One, new Vector2(0, FrameThickness)),
            ("Bottom", Vector2.Zero, new Vector2(1, 0), new Vector2(0, FrameThickness)),
            ("Left", Vector2.Zero, new Vector2(0, 1), new Vector2(FrameThickness, 0)),
            ("Right", new Vector2(1, 0), Vector2.One, new Vector2(FrameThickness, 0)),
        })
        {
            var side = UIObject.Create(name, frameRect);
            side.SetShape(min, max, Vector2.Half, size);
            UiParts.AddImage(side, null, PromptColours.Focus, raycastTarget: false);
        }

        frameRect.SceneObject.SetActive(false);
        canvas.SceneObject.AddComponent<FocusFrame>().frame = frameRect;

        // Along the top between the menu buttons and the clue counter: the bottom holds the clue panel and
        // markers low in a room, the top of every screen only its frame.
        var strip = ShellUi.Place(canvas, "Prompts", new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(StripWidth, StripHeight), new Vector2(0.5f, 1f));
        // Laid out at 1500 by 64, the strip shows at 1200 by 51.2. Its pivot is the middle of the
        // top edge, so scaling leaves the gap of 18 above it unchanged.
        strip.LocalScale = new Vector2(StripScale, StripScale);
        var row = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 36;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var bar = canvas.SceneObject.AddComponent<PromptBar>();
        bar.strip = strip;
        bar.createEntry = (function, caption) => PromptEntry(strip, function, caption);
        strip.SceneObject.SetActive(false);
    }

    /// <summary>One prompt: the cap with the key or button on it, and what it does beside it.</summary>
    public static RectTransform PromptEntry(RectTransform parent, InputImageEnum function, string caption)
    {
        var entry = UIObject.Create("Prompt_" + function, parent);
        // A caption gets 16 units a character: "Open" makes the entry 184 wide. The cap covers 6
        // to 106 and the text 116 to 180, which leaves 4 at the right.
        entry.SizeDelta = new Vector2(120 + (caption.Length * 16), 52);
        UiParts.AddImage(entry, null, PromptColours.Strip, raycastTarget: false);
        var cap = ShellUi.Place(entry, "Cap", new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(100, 44), new Vector2(0f, 0.5f));
        var capImage = UiParts.AddImage(cap, ShellArt.Sprite(ScenarioArt.ClueLabel, new RectOffset(20, 20, 20, 20)), PromptColours.KeyCap, sliced: true, raycastTarget: false);
        var label = UiParts.AddText(UiParts.Stretched("Label", cap.SceneObject), string.Empty, 24, PromptColours.KeyLabel, TextAnchor.MiddleCenter);
        // Receives both the cap's picture and its label, which is empty until something sets its
        // text.
        var help = entry.SceneObject.AddComponent<InputHelpImage>();
        help.inputFunction = function;
        help.image = capImage;
        help.label = label;
        var text = ShellUi.Place(entry, "Caption", new Vector2(0f, 0.5f), new Vector2(116, 0), new Vector2(caption.Length * 16, 44), new Vector2(0f, 0.5f));
        UiParts.AddText(text, caption, 26, PromptColours.Caption, TextAnchor.MiddleLeft);
        return entry;
    }
}
