using System.Text;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The context message bubble (a remark): shows a short localised text beside the hotspot that asked for it,
/// broken into short lines, where it covers the fewest markers and texts (first choice: away from the screen
/// edge nearest to the hotspot). Any press closes it and goes on to what lies under it: the bubble lets the
/// pointer through, so a marker under it is pressed too. A remark asked for while one shows waits its turn; a
/// room change, a time change, a zoom or a dialog closes every remark.
/// </summary>
public sealed class ContextController : Component
{
    public const string NewDiscoveryMessage = "NewDiscovery";

    public Text? contextText;

    /// <summary>The text that gives the bubble its size; shows the same text as <see cref="contextText"/>.</summary>
    public Text? sizeFitter;

    /// <summary>The bubble itself; its pivot is the corner that points at the hotspot.</summary>
    public RectTransform? contextObjRect;

    /// <summary>Moved to the hotspot; the bubble opens out of it.</summary>
    public RectTransform? contextObjParentRect;

    public float animDuration = 0.2f;
    public List<string> largeGlyphFontsIdentifiers = ["ja", "zh-TW"];
    public int largeGlyphMaxiLength = 17;
    public int latinGlyphMaxiLength = 25;
    public int maxLineLength = 25;
    public bool isLargeGlyphLanguage;
    public string formattedText = string.Empty;

    private readonly Queue<(string Message, Vector2 Position)> waiting = new();
    private EventSystem? pressSource;

    /// <summary>
    /// Breaks <paramref name="text"/> into lines of at most <paramref name="lineLength"/> characters: after the
    /// last space that fits (Latin scripts) or after a line feed or every full line (large-glyph scripts).
    /// </summary>
    public static string InsertNewlines(string text, int lineLength, bool largeGlyphs)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (lineLength <= 0 || lineLength >= text.Length)
        {
            return text;
        }

        var lines = new StringBuilder(text.Length + (text.Length / lineLength) + 1);
        var start = 0;
        while (start + lineLength < text.Length)
        {
            var breakAt = largeGlyphs
                ? text.IndexOf('\n', start, lineLength)
                : text.LastIndexOf(' ', start + lineLength, lineLength);
            if (breakAt >= 0)
            {
                lines.Append(text, start, breakAt + 1 - start);
                start = breakAt + 1;
            }
            else
            {
                lines.Append(text, start, lineLength);
                start += lineLength;
            }

            if (!largeGlyphs || breakAt < 0)
            {
                lines.Append('\n');
            }
        }

        return lines.Append(text, start, text.Length - start).ToString();
    }

    /// <summary>As <see cref="InsertNewlines(string, int, bool)"/> for the selected language.</summary>
    public string InsertNewlines(string text, int lineLength) => InsertNewlines(text, lineLength, isLargeGlyphLanguage);

    /// <summary>
    /// Shows the message beside the hotspot, or after the remark on screen when one is; a discovery restored
    /// from the save (at the zero position) shows nothing.
    /// </summary>
    public void PrepareContext(string contextMsg, Vector2 hotspotPosition)
    {
        if (contextMsg == NewDiscoveryMessage && hotspotPosition == Vector2.Zero)
        {
            return;
        }

        if (SceneObject.ActiveSelf)
        {
            waiting.Enqueue((contextMsg, hotspotPosition));
            return;
        }

        ShowContext(contextMsg);
        PositionContext(hotspotPosition);
    }

    /// <summary>Shows the message's text from the scenario's table ("NewDiscovery" from the general one); a missing text shows the key.</summary>
    public void ShowContext(string contextMsg)
    {
        EventHandler.Instance().Publish(new PushContextPopupEvent(this));
        var table = contextMsg == NewDiscoveryMessage ? GameGlobals.stringTableGeneral : ScenarioController.GetStringTableName();
        var text = TextDef.GetText(table, contextMsg);
        formattedText = InsertNewlines(string.IsNullOrEmpty(text) ? contextMsg : text, maxLineLength);
        contextText?.SetText(formattedText);
        sizeFitter?.SetText(formattedText);
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Opens the bubble from the hotspot, k = 100 x the canvas's scale factor away along the chosen direction,
    /// its pivot the corner or edge that points at the hotspot (<see cref="RemarkPlacement"/>).
    /// </summary>
    public void PositionContext(Vector2 hotspotPosition)
    {
        if (contextObjRect is not { } bubble)
        {
            return;
        }

        var k = 100 * (SceneObject.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas.ScaleFactor ?? 1);
        contextObjParentRect?.Position = hotspotPosition;
        var (pivot, towards) = ChoosePlacement(bubble, hotspotPosition, k);
        bubble.AnchoredPosition = Vector2.Zero;
        bubble.LocalScale = new Vector2(0.1f, 0.1f);
        bubble.Pivot = pivot;
        Tweens.Kill(bubble);
        bubble.TweenAnchoredPosition(towards * k, animDuration).SetTarget(bubble);
        bubble.TweenScale(1, animDuration).SetTarget(bubble);
    }

    /// <summary>Closes the remark on screen; the next one waiting (from the same press) shows in its place.</summary>
    public void OnBackgroundPressed()
    {
        if (waiting.TryDequeue(out var next))
        {
            ShowContext(next.Message);
            PositionContext(next.Position);
            return;
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Closes the remark on screen and every one waiting: what they spoke of has left the screen.</summary>
    public void CloseAll()
    {
        waiting.Clear();
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        pressSource = EventSystem.Current;
        pressSource?.PointerPressed += OnAnyPress;
    }

    protected override void OnDisable()
    {
        pressSource?.PointerPressed -= OnAnyPress;
        pressSource = null;
    }

    private void OnAnyPress(PointerEventData _) => OnBackgroundPressed();

    /// <summary>Measures the bubble with its new text and places it clear of the markers and texts on screen.</summary>
    private (Vector2 Pivot, Vector2 Towards) ChoosePlacement(RectTransform bubble, Vector2 hotspotPosition, float k)
    {
        LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
        float toScreen = (bubble.Parent ?? bubble).LossyScale.X;
        var obstacles = SceneObject.FindObjectsOfType<HotspotController>()
            .Select(hotspot => (hotspot.markerImage?.RectTransform ?? hotspot.SceneObject.GetRectTransform()).WorldRect)
            .Where(marker => !marker.Contains(hotspotPosition))
            .Concat(SceneObject.FindObjectsOfType<DTPanel>().Select(panel => panel.RectTransform.WorldRect))
            .ToList();
        return RemarkPlacement.Choose(hotspotPosition, bubble.Rect.Size * toScreen, k * toScreen, new Rect(0, 0, Screen.Width, Screen.Height), obstacles);
    }

    protected override void OnCreate()
    {
        isLargeGlyphLanguage = largeGlyphFontsIdentifiers.Contains(Localization.SelectedLocale.Code);
        maxLineLength = isLargeGlyphLanguage ? largeGlyphMaxiLength : latinGlyphMaxiLength;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<PushDialogEvent>(OnDialogOpened);
        bus.SubscribeTo<PopDialogEvent>(OnDialogClosed);
    }

    protected override void OnDestroy()
    {
        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<PushDialogEvent>(OnDialogOpened);
        bus.UnsubscribeFrom<PopDialogEvent>(OnDialogClosed);
    }

    // A message belongs to what was on screen when it was asked for: a dialog opening or closing ends it.
    private void OnDialogOpened(PushDialogEvent _) => CloseAll();

    private void OnDialogClosed(PopDialogEvent _) => CloseAll();
}
