using Engine;
using Engine.Tweening;
using Engine.UI;

public sealed partial class ScenarioController
{
    /// <summary>
    /// Changes rooms: the music follows when the room left had music, the entered room is placed beside the
    /// room left (or on it for a time navigation), the camera colour follows, and the entered room slides in
    /// (a time navigation cross-fades instead). Remarks made in the room left close.
    /// </summary>
    public void MoveToNewExplorationBackground(SceneObject movingFromRoom, SceneObject movingToRoom, ActionType navigationDirection)
    {
        ArgumentNullException.ThrowIfNull(movingFromRoom);
        ArgumentNullException.ThrowIfNull(movingToRoom);
        contextController?.CloseAll();
        var fromData = movingFromRoom.GetComponent<ExplorationElementController>()?.explorationElementData;
        var toData = movingToRoom.GetComponent<ExplorationElementController>()?.explorationElementData;
        if (fromData?.music is not null)
        {
            LoadSceneBackgroundMusic(toData?.music, resetPlaybackTime: false);
        }

        var from = movingFromRoom.GetRectTransform();
        var to = movingToRoom.GetRectTransform();
        var leftPosition = from.Position;
        if (PlacementOffset(navigationDirection) is { } offset)
        {
            from.SetParent(UnvisibleRoomParents, worldPositionStays: true);
            to.Position = leftPosition + (VisableRoomParent?.GetRectTransform().TransformVector(offset) ?? offset);
            to.SetParent(VisableRoomParent, worldPositionStays: true);
        }

        if (mainCamera is not null && toData is not null)
        {
            Tweens.To(() => mainCamera.backgroundColor, value => mainCamera.backgroundColor = value, toData.backgroundColor.ToColor(), 2 * backgroundAnimDuration)
                .SetTarget(mainCamera);
        }

        if (navigationDirection == ActionType.Navigation_Time)
        {
            EventHandler.Instance().Publish(new ExplorationElementFadeInEvent(fromData?.id ?? string.Empty, toData?.id ?? string.Empty));
            return;
        }

        movingToRoom.SetActive(true);
        to.TweenPosition(leftPosition, backgroundAnimDuration).SetTarget(to).OnComplete(() =>
        {
            movingFromRoom.SetActive(false);
            onExplorationPanelAnimationCompleteHandlers.Handlers?.Invoke(true);
        });
    }

    /// <summary>
    /// Switches the background music to <paramref name="newMusic"/>, at 0 when <paramref name="resetPlaybackTime"/>,
    /// else at the current music position when the new clip is that long. Nothing without a sound manager or clip.
    /// </summary>
    public void LoadSceneBackgroundMusic(AudioClip? newMusic, bool resetPlaybackTime)
    {
        if (SceneServices.Find<ISoundManager>() is not { } soundManager || newMusic is null)
        {
            return;
        }

        var time = 0;
        if (!resetPlaybackTime)
        {
            var current = soundManager.GetMusicTime();
            if (current < newMusic.Samples)
            {
                time = current;
            }
            else
            {
                Log.Warning(string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Current time ({0}) is greater than new track length ({1}). Resetting playback time.",
                    current,
                    newMusic.Samples));
            }
        }

        soundManager.ChangeBackgroundMusic(newMusic, time, isReplay: false);
    }

    /// <summary>Where the entered room starts, relative to the room left, in the rooms' units; null places nothing.</summary>
    private Vector2? PlacementOffset(ActionType navigationDirection) => navigationDirection switch
    {
        ActionType.Navigation_Up => new Vector2(0, roomAnimationOffsetY),
        ActionType.Navigation_Down => new Vector2(0, -roomAnimationOffsetY),
        ActionType.Navigation_Left => new Vector2(-roomAnimationOffsetX, 0),
        ActionType.Navigation_Right => new Vector2(roomAnimationOffsetX, 0),
        ActionType.Navigation_Time => Vector2.Zero,
        _ => null,
    };
}
