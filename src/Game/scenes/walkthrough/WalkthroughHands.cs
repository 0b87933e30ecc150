using Engine;

/// <summary>
/// How a walkthrough reaches what it plays: a press on an object, Back to close what is in front, and
/// moving a word or card from one blank onto another.
/// </summary>
public abstract class WalkthroughHands(HeadlessHost host)
{
    protected const double SettleSeconds = 0.6;

    protected HeadlessHost Host { get; } = host;

    /// <summary>Hands for <paramref name="device"/>; the keyboard and the pad join the input system here.</summary>
    public static WalkthroughHands For(HeadlessHost host, WalkthroughDevice device) => device switch
    {
        WalkthroughDevice.Keyboard => new KeyHands(host, KeyHands.KeyboardKeys),
        WalkthroughDevice.Gamepad => new KeyHands(host, KeyHands.GamepadButtons),
        WalkthroughDevice.Taps => new PointerHands(host, holdFree: true),
        _ => new PointerHands(host),
    };

    /// <summary>Presses <paramref name="target"/>, which must be on screen; throws <see cref="WalkthroughFailed"/> when it cannot.</summary>
    public abstract void Press(SceneObject target);

    /// <summary>Closes what is in front: a close-up, a remark, a page.</summary>
    public abstract void Back();

    /// <summary>Moves the word or card in <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public abstract void Swap(SceneObject from, SceneObject to);
}
