using Engine;
using Engine.UI;

/// <summary>
/// A frame animation in a room that <see cref="ActionType.PlayAnimation"/> actions trigger: successive
/// triggers play it forward to its last frame and back to its first.
/// </summary>
public sealed class HotspotAnimator : Component
{
    public string animationId = string.Empty;
    public BehaviourType animationBehaviour = BehaviourType.PlayAndRevertPlayOnTrigger;
    public Image? image;
    public AudioClip? soundPlayedOnPlay;
    public List<Sprite> spriteFrames = new();
    public float frameRate = 6;
    public AnimationState animationState = AnimationState.Stop;
    public int currentFrameIndex;
    public float timer;

    /// <summary>From rest or rewinding: play forward (with its sound); while playing or idle: play back.</summary>
    public void TriggerAnimation()
    {
        if (animationState is AnimationState.Stop or AnimationState.Rewind)
        {
            animationState = AnimationState.Play;
            if (soundPlayedOnPlay is not null)
            {
                SceneServices.Find<ISoundManager>()?.PlayAudioClip(soundPlayedOnPlay);
            }
        }
        else
        {
            animationState = AnimationState.Rewind;
        }
    }

    protected override void OnEnable()
    {
        if (animationBehaviour == BehaviourType.PlayAndRevertPlayOnTrigger)
        {
            animationState = AnimationState.Stop;
            currentFrameIndex = 0;
        }
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (frameRate <= 0 || timer < 1 / frameRate)
        {
            return;
        }

        timer = 0;
        if (image is not null && currentFrameIndex < spriteFrames.Count)
        {
            image.Sprite = spriteFrames[currentFrameIndex];
        }

        if (animationState == AnimationState.Play && currentFrameIndex < spriteFrames.Count - 1)
        {
            currentFrameIndex++;
        }
        else if (animationState == AnimationState.Rewind && currentFrameIndex > 0)
        {
            currentFrameIndex--;
        }
    }
}
