/// <summary>
/// Forwards the named events of an animation on its scene object ("SplashAnimationsCompleted") to the
/// actions registered with it.
/// </summary>
public interface IAnimationEventHandler
{
    void Register(Action<string> action);

    void UnRegister(Action<string> action);
}
