/*
 * Sends raw mouse and finger events through PointerFeed to the event system's pointer and counts
 * the clicks on a real button. The constructor builds a scene with that button and steps the host
 * once, so that the scene and its event system are ready. Each test then calls Frame, which feeds
 * its events in order and steps the host, and looks at clicks or the pointer's state.
 */
using Engine;
using Engine.MonoGame;
using Engine.UI;

namespace Backend.Tests.Input;

/// <summary>Window mouse and finger events reach the user interface's pointer in order, so buttons react as the player expects.</summary>
public sealed class PointerFeedTests : IDisposable
{
    /// <summary>
    /// Window and screen have the same size, so event positions need no scaling and (960, 540) is
    /// the centre.
    /// </summary>
    private static readonly WindowToScreen Window = new(1920, 1080, 1920, 1080);
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly PointerFeed feed = new();
    private int clicks;

    public PointerFeedTests()
    {
        host.AddScene("Buttons", scene =>
        {
            var canvas = UIObject.Create("Canvas");
            canvas.SceneObject.AddComponent<Canvas>();
            var button = UIObject.Create("Button", canvas);
            // The button sits in the centre and reaches 100 to each side and 50 up and down, so
            // (960, 540) hits it and (100, 100) is far outside.
            button.SizeDelta = new Vector2(200, 100);
            button.SceneObject.AddComponent<Image>();
            button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        });
        host.LoadScene("Buttons");
        host.Step();
    }

    [Fact]
    public void AMouseClickBetweenTwoFramesClicksTheButtonUnderIt()
    {
        Frame(new(RawPointerEventKind.MouseMove, 960, 540), new(RawPointerEventKind.MouseDown, 960, 540, Button: 1), new(RawPointerEventKind.MouseUp, 960, 540, Button: 1));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void OnlyTheLeftButtonPresses()
    {
        Frame(new(RawPointerEventKind.MouseDown, 960, 540, Button: 3), new(RawPointerEventKind.MouseUp, 960, 540, Button: 3));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void APressThatMovesOffTheButtonBeforeTheReleaseDoesNotClick()
    {
        // The press and the release land in the same frame, so the feed must keep the move between
        // them and not just the last position.
        Frame(new(RawPointerEventKind.MouseDown, 960, 540, Button: 1), new(RawPointerEventKind.MouseMove, 100, 100), new(RawPointerEventKind.MouseUp, 100, 100, Button: 1));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AFingerTapClicksAndTheMouseIsIgnoredWhileAFingerIsDown()
    {
        // The mouse move comes after the finger in the same frame, yet the pointer must stay at
        // the finger's place, half of 1920 by 1080.
        Frame(new(RawPointerEventKind.FingerDown, 0.5f, 0.5f, Finger: 4), new(RawPointerEventKind.MouseMove, 10, 10));
        Assert.Equal(PointerDevice.Touch, EventSystem.Current!.Pointer.Device);
        Assert.Equal(new Vector2(960, 540), EventSystem.Current.Pointer.Position);

        Frame(new RawPointerEvent(RawPointerEventKind.FingerUp, 0.5f, 0.5f, Finger: 4));
        Assert.Equal(1, clicks);
        // A lifted finger leaves no pointer behind, unlike a mouse that rests on the screen.
        Assert.False(EventSystem.Current.Pointer.IsPresent);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The events are handed over before a single step, so a press and release in one call count as
    /// falling between two frames.
    /// </summary>
    private void Frame(params RawPointerEvent[] events)
    {
        feed.Feed(EventSystem.Current!.Pointer, events, Window);
        host.Step();
    }
}
