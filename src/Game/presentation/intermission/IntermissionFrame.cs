using Engine;
using Engine.Tweening;

/// <summary>
/// One frame of an intermission. Once its entry animation has faded it in, its bubbles play one after the
/// other (earlier ones stay), and it reports itself done when both its minimum time has passed and its last
/// bubble is done, whichever comes later.
/// </summary>
public sealed class IntermissionFrame : Component
{
    /// <summary>Names of the events the frame's entry animation raises.</summary>
    public const string FadeInDoneEvent = "OnFadeInDone";
    public const string FrameDoneEvent = "OnFrameDone";

    public float timeTillNextFrame = IntermissionFrameData.DefaultTimeTillNextFrame;

    /// <summary>The bubbles in order; the frame's child bubbles when none are set.</summary>
    public List<IntermissionSpeechBubble>? speechBubbles;
    public int currentSpeechBubbleIndex = -1;
    public Action? onFrameDone;
    public bool doneWithAllSpeechBubbles;
    public bool doneWithTime;
    public Tween? tween;

    private bool bubblesReady;
    private IAnimationEventHandler? animationEvents;

    public void Configure(Action onFrameDone)
    {
        this.onFrameDone = onFrameDone;
        doneWithTime = false;
    }

    public void DisableSpeechBubbles() => Bubbles().ForEach(bubble => bubble.SceneObject.SetActive(false));

    /// <summary>Raised by the entry animation at the end of its fade-in: the first bubble shows and the frame's time starts.</summary>
    public void OnFadeInDone()
    {
        var bubbles = Bubbles();
        if (bubbles.Count > 0)
        {
            doneWithAllSpeechBubbles = false;
            currentSpeechBubbleIndex = 0;
            for (int i = 0; i < bubbles.Count; i++)
            {
                bubbles[i].SceneObject.SetActive(i == 0);
            }
        }

        tween?.Kill();
        tween = Tweens.DelayedCall(timeTillNextFrame, OnTimePassed, realTime: true).SetTarget(this);
    }

    /// <summary>A frame-done hook the frame's animation may raise: reports the frame done when its time and its bubbles are both done.</summary>
    public void OnFrameDone()
    {
        if (doneWithTime && doneWithAllSpeechBubbles)
        {
            onFrameDone?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        animationEvents = GetComponent<IAnimationEventHandler>();
        animationEvents?.Register(OnAnimationEvent);
    }

    protected override void OnFirstRun() => Bubbles();

    protected override void OnDestroy() => animationEvents?.UnRegister(OnAnimationEvent);

    private void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case FadeInDoneEvent:
                OnFadeInDone();
                break;
            case FrameDoneEvent:
                OnFrameDone();
                break;
        }
    }

    // Gathered once, when the frame first runs or first fades in, whichever is earlier.
    private List<IntermissionSpeechBubble> Bubbles()
    {
        if (bubblesReady)
        {
            return speechBubbles!;
        }

        bubblesReady = true;
        speechBubbles ??= SceneObject.GetComponentsInChildren<IntermissionSpeechBubble>(includeInactive: true).ToList();
        doneWithAllSpeechBubbles = speechBubbles.Count == 0;
        if (!doneWithAllSpeechBubbles)
        {
            currentSpeechBubbleIndex = 0;
        }

        foreach (var bubble in speechBubbles)
        {
            bubble.SceneObject.SetActive(false);
            bubble.Configure(OnSpeechBubbleDone);
        }

        return speechBubbles;
    }

    private void OnTimePassed()
    {
        doneWithTime = true;
        if (doneWithAllSpeechBubbles)
        {
            onFrameDone?.Invoke();
        }
    }

    private void OnSpeechBubbleDone(IntermissionSpeechBubble bubble)
    {
        currentSpeechBubbleIndex++;
        var bubbles = Bubbles();
        if (currentSpeechBubbleIndex < bubbles.Count)
        {
            bubbles[currentSpeechBubbleIndex].SceneObject.SetActive(true);
            return;
        }

        doneWithAllSpeechBubbles = true;
        if (doneWithTime)
        {
            onFrameDone?.Invoke();
        }
    }
}
