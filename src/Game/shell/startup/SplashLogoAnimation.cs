using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The splash logos' animation: once every logo is shown they fade in, stay and fade out together, and the
/// animation then raises "SplashAnimationsCompleted" through the animation-event relay on its object.
/// </summary>
public sealed class SplashLogoAnimation : Component
{
    public List<Image> logos = new();
    public float fadeInSeconds = 0.6f;
    public float holdSeconds = 1.4f;
    public float fadeOutSeconds = 0.6f;

    public AnimationEventHandler? animationEvents;

    private bool played;

    protected override void OnFrame()
    {
        if (played || logos.Count == 0 || !logos.TrueForAll(logo => logo.SceneObject.ActiveInHierarchy))
        {
            return;
        }

        played = true;
        StartSequence(Play());
    }

    private IEnumerator<object?> Play()
    {
        foreach (var logo in logos)
        {
            logo.Color = logo.Color.WithAlpha(0f);
            logo.TweenAlpha(1f, fadeInSeconds);
        }

        yield return new WaitForSeconds(fadeInSeconds + holdSeconds);
        foreach (var logo in logos)
        {
            logo.TweenAlpha(0f, fadeOutSeconds);
        }

        yield return new WaitForSeconds(fadeOutSeconds);
        animationEvents?.OnAnimationEvent(SplashSceneManager.SplashAnimationsCompleted);
    }
}
