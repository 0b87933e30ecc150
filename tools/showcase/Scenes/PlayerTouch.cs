using Engine;
using Engine.UI;

namespace Showcase;

/// <summary>
/// Presses on-screen objects with the user interface's one pointer, as a player's finger does, from a timed
/// sequence: the press and release reach the event system in the next frame, then the scene settles.
/// </summary>
internal static class PlayerTouch
{
    private const float SettleSeconds = 0.35f;

    /// <summary>Presses the centre of the object; nothing when it is not on screen.</summary>
    public static IEnumerator<object?> Press(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true } || EventSystem.Current is not { } events)
        {
            Log.Warning($"Showcase: '{target?.Name}' is not on screen to press");
            yield break;
        }

        LayoutRebuilder.FlushAll();
        var rect = target.GetRectTransform();
        events.Pointer.Press(rect.TransformPoint(rect.Rect.Center));
        events.Pointer.Release();
        yield return new WaitForRealSeconds(SettleSeconds);
    }
}
