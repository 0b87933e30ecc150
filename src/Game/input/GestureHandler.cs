using Engine;
using Engine.UI;

/// <summary>
/// Raises its events for a touch (at once on press, end on release) or a long tap (once the press has been
/// held long enough; nothing on release).
/// </summary>
public sealed class GestureHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    public Gesture gesture = Gesture.LongTap;
    public UIEvent gestureEvent = new();
    public UIEvent gestureEndEvent = new();
    public float waitTime = 0.65f;
    public float debugWaitTime = 1.5f;
    public bool haveTouch;
    public float currentTime;

    public void OnPointerDown(PointerEventData eventData)
    {
        haveTouch = true;
        currentTime = gesture == Gesture.LongTapDebug ? debugWaitTime : waitTime;
        if (gesture == Gesture.Touch)
        {
            gestureEvent.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        haveTouch = false;
        if (gesture == Gesture.Touch)
        {
            gestureEndEvent.Invoke();
        }
    }

    protected override void OnFrame()
    {
        if (gesture == Gesture.Touch || !haveTouch || currentTime <= 0)
        {
            return;
        }

        currentTime -= Time.Delta;
        if (currentTime < 0)
        {
            gestureEvent.Invoke();
        }
    }
}
