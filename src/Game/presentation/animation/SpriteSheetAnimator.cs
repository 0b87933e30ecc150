using Engine;
using Engine.UI;

/// <summary>
/// Plays a frame-by-frame picture animation on an image: one frame every 1 / frameRate seconds (the timer
/// starts again from zero after each step), looping unless the animation plays once. Without frames it
/// switches itself off. A looping animation (the marker's pulse) holds its first frame while the player
/// reduces motion.
/// </summary>
public sealed class SpriteSheetAnimator : Component, IMarkerAnimator
{
    public Image? image;
    public SpriteSheetAnimatorData? data;
    public int currentFrameIndex;
    public float timer;

    private List<Sprite> frames = new();

    public Image? Image => image;

    public SpriteSheetAnimatorData? Data => data;

    public int _currentFrameIndex => currentFrameIndex;

    /// <summary>Plays another animation from its start, the image sized to its picture; a missing or empty one is refused.</summary>
    public void ChangeAnimation(SpriteSheetAnimatorData? newData)
    {
        if (newData is null)
        {
            Log.Error("SpriteSheetAnimatorData is null.");
            return;
        }

        if (newData.spriteFrames.Count == 0)
        {
            Log.Error("SpriteSheetAnimatorData has no frames: " + newData.name);
            return;
        }

        data = newData;
        Enabled = true;
        Restart();
        image?.SetNativeSize();
    }

    protected override void OnEnable()
    {
        if (data is { resetFrameOnEnable: true } && frames.Count > 0)
        {
            currentFrameIndex = 0;
            Step();
        }
    }

    protected override void OnFirstRun()
    {
        if (data is null || data.spriteFrames.Count == 0)
        {
            Enabled = false;
            return;
        }

        Restart();
    }

    protected override void OnFrame()
    {
        if (data is null || frames.Count == 0 || data.frameRate <= 0)
        {
            return;
        }

        if (!data.playOnce && MotionSettings.ReduceMotion)
        {
            // Held on the first frame; the pulse goes on from the second when motion is back.
            if (image?.Sprite != frames[0])
            {
                Show(0);
            }

            currentFrameIndex = 1 % frames.Count;
            timer = 0;
            return;
        }

        timer += Time.Delta;
        if (timer >= 1 / data.frameRate)
        {
            timer = 0;
            Step();
        }
    }

    private void Restart()
    {
        frames = data!.spriteFrames.Select(frame => new Sprite(frame)).ToList();
        currentFrameIndex = data.randomFrameOnStart ? Random.Shared.Next(frames.Count) : 0;
        timer = 0;
        Show(currentFrameIndex);
    }

    private void Step()
    {
        if (currentFrameIndex >= frames.Count)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Current frame index ({0}) exceeds data frame count ({1}).", currentFrameIndex, frames.Count));
            currentFrameIndex = 0;
        }

        Show(currentFrameIndex);
        if (data!.playOnce && currentFrameIndex + 1 == frames.Count)
        {
            Enabled = false;
            return;
        }

        currentFrameIndex = (currentFrameIndex + 1) % frames.Count;
    }

    private void Show(int index)
    {
        if (image is not null)
        {
            image.Sprite = frames[index];
        }
    }
}
