using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The full-screen fade to and from black that outlives every scene. One per process: the first fader
/// stays; a later one destroys its own scene object. Without a fader every fade completes at once.
/// </summary>
public sealed class ScreenFader : Component
{
    public static readonly bool FADE_OBJECT_ENABLED = true;
    public static readonly bool FADE_OBJECT_DISABLED = false;

    /// <summary>The full-screen image whose alpha is animated; its picture is black.</summary>
    public Image? blackImage;

    /// <summary>Seconds each fade takes.</summary>
    public float fadeSpeed = 0.2f;

    private static readonly FlowSlot<ScreenFader> instanceSlot = new();

    public static ScreenFader? Instance => instanceSlot.Value;

    /// <summary>Shows the image and fades it to opaque, then calls <paramref name="doneFadeIn"/>; at once without a fader.</summary>
    public static void FadeInToBlack(Action? doneFadeIn)
    {
        if (!IsAlive(Instance) || Instance.blackImage is not { } image)
        {
            doneFadeIn?.Invoke();
            return;
        }

        Instance.SetStateFadeObject(FADE_OBJECT_ENABLED);
        Instance.FadeTo(image, 1f, doneFadeIn);
    }

    /// <summary>
    /// Fades the image to transparent, hides it, then calls <paramref name="doneFadeOut"/>; at once without a
    /// fader. The image is not shown first: a fade-out follows a fade-in.
    /// </summary>
    public static void FadeOutFromBlack(Action? doneFadeOut)
    {
        if (!IsAlive(Instance) || Instance.blackImage is not { } image)
        {
            doneFadeOut?.Invoke();
            return;
        }

        var fader = Instance;
        fader.FadeTo(image, 0f, () =>
        {
            fader.SetStateFadeObject(FADE_OBJECT_DISABLED);
            doneFadeOut?.Invoke();
        });
    }

    protected override void OnCreate() => ProcessWideInstance.TryClaim(instanceSlot, this);

    protected override void OnFirstRun()
    {
        if (Instance == this)
        {
            SetStateFadeObject(FADE_OBJECT_DISABLED);
        }
    }

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    // A new fade first finishes the one under way, so every fade's callback runs once and in order.
    private void FadeTo(Image image, float alpha, Action? done)
    {
        Tweens.Kill(image, complete: true);
        image.TweenAlpha(alpha, fadeSpeed).OnComplete(() => done?.Invoke());
    }

    private void SetStateFadeObject(bool enabled)
    {
        if (blackImage is null)
        {
            return;
        }

        if (!enabled)
        {
            blackImage.Color = new Color(1f, 1f, 1f, 0f);
        }

        blackImage.SceneObject.SetActive(enabled);
    }
}
