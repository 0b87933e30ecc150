using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The splash logos' animation: once every logo is shown they fade in, stay and fade out together, and the
/// animation then raises "SplashAnimationsCompleted" to the actions registered with it.
/// </summary>
public sealed class SplashLogoAnimation : Component, IAnimationEventHandler
{
    public List<Image> logos = new();
    public float fadeInSeconds = 0.6f;
    public float holdSeconds = 1.4f;
    public float fadeOutSeconds = 0.6f;

    private Action<string>? onAnimationEvent;
    private bool played;

    public void Register(Action<string> action) => onAnimationEvent += action;

    public void UnRegister(Action<string> action) => onAnimationEvent -= action;

    /// <summary>Calls every registered action with the event's name.</summary>
    public void OnAnimationEvent(string eventName) => onAnimationEvent?.Invoke(eventName);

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
        OnAnimationEvent(SplashSceneManager.SplashAnimationsCompleted);
    }
}
