using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The verdict of a mistake check on one blank: a right or wrong mark and a frame, shown until the page's
/// next completed check. A wrong mark punches its scale when it appears.
/// </summary>
public sealed class MistakeCheckIcon : Component
{
    public Image? icon;
    public Image? frame;
    public float iconPunchDuration = 0.5f;
    public float iconPunchStrength = 1;
    public Tween? sequence;
    public Vector2 defaultIconPosition;
    public DTDropinLabel? dtLabel;
    public ThinkingElement? thinkingElement;

    private SolutionController? subscribedChecker;

    public string GetPuzzleId() => dtLabel?.GetPuzzleId() ?? string.Empty;

    /// <summary>Shows the verdict for <paramref name="page"/>; a wrong one punches the mark's scale from its rest.</summary>
    public void ShowFeedback(bool correct, ThinkingElement page, Sprite? iconSprite, Sprite? frameSprite)
    {
        thinkingElement = page;
        Show(icon, iconSprite);
        Show(frame, frameSprite);
        sequence?.Kill();
        sequence = null;
        if (correct || icon is null)
        {
            return;
        }

        var rect = icon.RectTransform;
        rect.AnchoredPosition = defaultIconPosition;
        rect.LocalScale = Vector2.One;
        sequence = rect.PunchScale(new Vector2(iconPunchStrength, iconPunchStrength), iconPunchDuration, vibrato: 0, elasticity: 0).SetTarget(rect);
    }

    /// <summary>Hides mark and frame.</summary>
    public void Reset()
    {
        sequence?.Kill();
        sequence = null;
        icon?.SceneObject.SetActive(false);
        frame?.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        dtLabel ??= GetComponent<DTDropinLabel>();
        if (icon is not null)
        {
            defaultIconPosition = icon.RectTransform.AnchoredPosition;
        }

        Reset();
    }

    protected override void OnFirstRun()
    {
        subscribedChecker = SolutionController.Instance;
        if (IsAlive(subscribedChecker))
        {
            subscribedChecker.OnSolutionCheckCompleted += OnSolutionCheckCompleted;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedChecker is not null)
        {
            subscribedChecker.OnSolutionCheckCompleted -= OnSolutionCheckCompleted;
        }
    }

    private void OnSolutionCheckCompleted(string thinkingElementName, int correctAnswers, int totalNoOfPuzzle, bool canVibrate)
    {
        if (IsAlive(thinkingElement) && thinkingElement.thinkingElementName == thinkingElementName)
        {
            Reset();
        }
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.SceneObject.SetActive(true);
    }
}
