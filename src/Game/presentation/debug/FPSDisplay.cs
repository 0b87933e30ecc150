using Engine;
using Engine.UI;

/// <summary>
/// The frame rate in the upper right corner, measured once a second: green above 30, yellow from 11 to 30,
/// red at 10 and below, on a dark backing as wide as the text (the corner holds the scene's own buttons and
/// counters). One per process; it survives scene changes.
/// </summary>
public sealed class FPSDisplay : Component
{
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color BackingColor = new(0.08f, 0.06f, 0.05f, 0.85f);
    private const float BackingPadding = 6;

    public float timer;
    public int fps;
    public Text? style;
    public Rect labelRect;

    /// <summary>The dark plate behind the text.</summary>
    public RectTransform? backing;

    private static readonly FlowSlot<FPSDisplay> instanceSlot = new();

    public static FPSDisplay? Instance => instanceSlot.Value;

    /// <summary>The colour the rate is shown in.</summary>
    public static Color ColorFor(int framesPerSecond) => framesPerSecond > 30 ? Color.Green : framesPerSecond > 10 ? Yellow : Color.Red;

    protected override void OnCreate() => ProcessWideInstance.TryClaim(instanceSlot, this);

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    protected override void OnFirstRun()
    {
        labelRect = new Rect(Screen.Width - 150, 50, 100, 30);
        backing = Corner("Backing");
        var plate = backing.SceneObject.AddComponent<Image>();
        plate.Color = BackingColor;
        plate.RaycastTarget = false;
        var rect = Corner("FPS");
        style = rect.SceneObject.AddComponent<Text>();
        style.FontSize = 20;
        style.Alignment = TextAnchor.UpperRight;
        style.RaycastTarget = false;
        style.Wrapping = TextWrapMode.Overflow;
    }

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        bool measured = timer <= 0;
        if (measured)
        {
            timer = 1;
            fps = Time.UnscaledDelta > 0 ? (int)(1 / Time.UnscaledDelta) : 0;
        }

        if (style is not null)
        {
            style.Color = ColorFor(fps);
            style.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} FPS", fps);
            if (measured && backing is not null)
            {
                backing.SizeDelta = new Vector2(style.PreferredWidth, style.PreferredHeight) + new Vector2(2 * BackingPadding, BackingPadding);
                backing.AnchoredPosition = new Vector2(-50 + BackingPadding, -50 + (BackingPadding / 2));
            }
        }
    }

    // The label's place: its upper right corner 50 in from the screen's, its rectangle's size.
    private RectTransform Corner(string name)
    {
        var rect = UIObject.Create(name, SceneObject);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-50, -50);
        rect.SizeDelta = labelRect.Size;
        return rect;
    }
}
