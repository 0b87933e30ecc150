using Engine;
using Engine.UI;

/// <summary>
/// The frame rate in the upper right corner, measured once a second: green above 30, yellow from 11 to 30,
/// red at 10 and below. One per process; it survives scene changes.
/// </summary>
public sealed class FPSDisplay : Component
{
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);

    public float timer;
    public int fps;
    public Text? style;
    public Rect labelRect;

    private static readonly FlowSlot<FPSDisplay> instanceSlot = new();

    public static FPSDisplay? Instance => instanceSlot.Value;

    /// <summary>The colour the rate is shown in.</summary>
    public static Color ColorFor(int framesPerSecond) => framesPerSecond > 30 ? Color.Green : framesPerSecond > 10 ? Yellow : Color.Red;

    protected override void OnCreate() => ProcessWideInstance.TryClaim(instanceSlot, this);

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    protected override void OnFirstRun()
    {
        labelRect = new Rect(Screen.Width - 150, 50, 100, 30);
        var rect = UIObject.Create("FPS", SceneObject);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = new Vector2(-50, -50);
        rect.SizeDelta = labelRect.Size;
        style = rect.SceneObject.AddComponent<Text>();
        style.FontSize = 20;
        style.Alignment = TextAnchor.UpperRight;
        style.RaycastTarget = false;
        style.Wrapping = TextWrapMode.Overflow;
    }

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer <= 0)
        {
            timer = 1;
            fps = Time.UnscaledDelta > 0 ? (int)(1 / Time.UnscaledDelta) : 0;
        }

        if (style is not null)
        {
            style.Color = ColorFor(fps);
            style.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} FPS", fps);
        }
    }
}
