using Engine;
using Engine.UI;

/// <summary>
/// Builds a canvas's safe-area container: the canvas's children move into one rectangle that covers the
/// device safe area (or the whole screen with <see cref="ignoreSafeArea"/>), in the canvas scaler's units.
/// It is sized again whenever the safe area or the screen changes (a resized window).
/// </summary>
public sealed class SafeAreaCreator : Component
{
    private static readonly FlowLocal<List<RectTransform>> movedChildren = new(() => new List<RectTransform>());

    /// <summary>The canvas's children that were last moved into a container (per host).</summary>
    public static List<RectTransform> children => movedChildren.Value;

    public bool ignoreSafeArea;
    public bool presserveAspectRatio;
    public SceneObject? fitterGO;
    public CanvasScaler? canvasScaler;
    public string goNameSafeArea = "safearea";
    public string goNameUnsafeArea = "unsafearea";
    public float referenceResolutionWidth = 1280;
    public float referenceResolutionHeight = 720;
    public float referenceAspectRatio = 1.7777778f;
    public Rect safeArea;

    protected override void OnEnable() => Screen.OnSafeAreaUpdated += Resize;

    protected override void OnDisable() => Screen.OnSafeAreaUpdated -= Resize;

    protected override void OnFirstRun()
    {
        canvasScaler ??= GetComponent<CanvasScaler>();
        if (canvasScaler is null)
        {
            Log.Error("CanvasFitter: Could not find canvasscaler");
        }
        else
        {
            referenceResolutionWidth = canvasScaler.ReferenceResolution.X;
            referenceResolutionHeight = canvasScaler.ReferenceResolution.Y;
            referenceAspectRatio = referenceResolutionWidth / referenceResolutionHeight;
        }

        if (fitterGO is not null)
        {
            fitterGO = SceneObject;
            return;
        }

        children.Clear();
        children.AddRange(SceneObject.Children.Select(child => child.GetRectTransform()));
        var container = UIObject.Create(ignoreSafeArea ? goNameUnsafeArea : goNameSafeArea, SceneObject);
        fitterGO = container.SceneObject;
        Resize();
        foreach (var child in children)
        {
            child.SceneObject.SetParent(fitterGO);
        }
    }

    /// <summary>Sizes and places the container over the area, in the reference's units.</summary>
    private void Resize()
    {
        if (fitterGO is null || fitterGO == SceneObject)
        {
            return;
        }

        float width = Screen.Width;
        float height = Screen.Height;
        safeArea = ignoreSafeArea ? new Rect(0, 0, width, height) : DeviceHelper.GetDeviceSafeArea();
        bool narrower = width / height < referenceAspectRatio;
        float k = narrower ? referenceResolutionWidth / width : referenceResolutionHeight / height;

        var container = fitterGO.GetRectTransform();
        container.SetShape(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(MathF.Ceiling(safeArea.Width * k), MathF.Ceiling(safeArea.Height * k)));
        container.LocalScale = Vector2.One;
        float d = 1;
        if (presserveAspectRatio)
        {
            float c = narrower ? safeArea.Width * k / referenceResolutionWidth : safeArea.Height * k / referenceResolutionHeight;
            if (narrower && canvasScaler is not null)
            {
                canvasScaler.MatchMode = ScreenMatchMode.MatchWidthOrHeight;
                canvasScaler.MatchWidthOrHeight = 0;
            }

            container.LocalScale = new Vector2(c, c);
            d = 2 - c;
        }

        // The safe area's left edge in canvas units; k is the canvas's units per pixel on either side of the reference shape.
        container.AnchoredPosition = new Vector2(k * d * safeArea.XMin, 0);
    }
}
