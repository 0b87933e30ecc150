using Engine;

/// <summary>
/// Forwards the named events of an animation on its scene object to the actions registered with it; an
/// event with no action registered does nothing.
/// </summary>
public sealed class AnimationEventHandler : Component, IAnimationEventHandler
{
    public Action<string>? onAnimationEvent;

    public void Register(Action<string> action) => onAnimationEvent += action;

    public void UnRegister(Action<string> action) => onAnimationEvent -= action;

    /// <summary>Called by the animation on the same object for each of its named events.</summary>
    public void OnAnimationEvent(string eventName) => onAnimationEvent?.Invoke(eventName);
}
