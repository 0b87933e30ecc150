using Engine;
using Engine.UI;

/// <summary>
/// Moves its object along with the frame animation of its parent: 33 units to the right per frame index
/// from where it was created, full size up to frame 7 and gone from frame 20 on. Disabled, it goes back to
/// its place.
/// </summary>
public sealed class MoveObject : UIComponent
{
    private const float StepPerFrame = 33f;
    private const int LastFullSizeFrame = 7;
    private const int FirstHiddenFrame = 20;

    public bool animating;
    public Vector2 AnochredInitialPosition;
    public SpriteSheetAnimator? ParentScript;

    public RectTransform LocalTransform => RectTransform;

    public void Stop() => animating = false;

    protected override void OnCreate()
    {
        AnochredInitialPosition = LocalTransform.AnchoredPosition;
        ParentScript = SceneObject.Parent?.GetComponent<SpriteSheetAnimator>();
    }

    protected override void OnEnable() => animating = true;

    protected override void OnDisable()
    {
        animating = false;
        LocalTransform.AnchoredPosition = AnochredInitialPosition;
    }

    protected override void OnFrame()
    {
        if (!animating || ParentScript is null)
        {
            return;
        }

        int frame = ParentScript._currentFrameIndex;
        if (frame <= LastFullSizeFrame)
        {
            LocalTransform.LocalScale = Vector2.One;
        }
        else if (frame >= FirstHiddenFrame)
        {
            LocalTransform.LocalScale = Vector2.Zero;
        }
        else if (LocalTransform.LocalScale.X < 1f)
        {
            LocalTransform.LocalScale = Vector2.One;
        }

        LocalTransform.AnchoredPosition = new Vector2(AnochredInitialPosition.X + (StepPerFrame * frame), AnochredInitialPosition.Y);
    }
}
