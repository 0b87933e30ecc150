using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one loaded scene holding a screen canvas, measuring text at fixed widths.</summary>
public sealed class UIHost : IDisposable
{
    public UIHost()
    {
        TextMeasuring.Measurer = new FixedWidthTextMeasurer();
        Host = new TestHost(new EngineOptions { LogFileName = null });
        Host.AddScene("UI", _ => { });
        Host.LoadScene("UI");
        Canvas = UIObject.Create("Canvas").SceneObject.AddComponent<Canvas>();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A child rectangle at an anchored position with a size, anchored at a point.</summary>
    public RectTransform Box(string name, RectTransform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = UIObject.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor ?? Vector2.Half;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A box with an image that the pointer can hit.</summary>
    public Image ImageBox(string name, RectTransform parent, Vector2 position, Vector2 size) =>
        Box(name, parent, position, size).SceneObject.AddComponent<Image>();

    public void Dispose() => Host.Dispose();
}
