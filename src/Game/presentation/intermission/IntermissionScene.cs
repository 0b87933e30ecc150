using Engine;

/// <summary>
/// The live copy of an intermission: its frames build up the strip one after the other, each starting when
/// the one before is done, and the last stays on screen. It plays from the start each time it is shown.
/// </summary>
public sealed class IntermissionScene : Component
{
    public List<IntermissionFrame> intermissionFrames = new();
    public AudioClip? music;
    public Action? onSceneDone;
    public int currentFrameIndex = -1;

    public void Configure(Action onSceneDone) => this.onSceneDone = onSceneDone;

    public AudioClip? GetMusic() => music;

    /// <summary>Hides every frame and starts the first.</summary>
    public void Replay()
    {
        intermissionFrames.ForEach(frame => frame.SceneObject.SetActive(false));
        currentFrameIndex = 0;
        if (intermissionFrames.Count > 0)
        {
            StartFrame(intermissionFrames[0]);
        }
    }

    protected override void OnEnable() => Replay();

    private void StartFrame(IntermissionFrame frame)
    {
        frame.SceneObject.SetActive(true);
        frame.DisableSpeechBubbles();
        frame.Configure(OnFrameDone);
    }

    private void OnFrameDone()
    {
        currentFrameIndex++;
        if (currentFrameIndex < intermissionFrames.Count)
        {
            StartFrame(intermissionFrames[currentFrameIndex]);
        }
        else if (currentFrameIndex == intermissionFrames.Count)
        {
            onSceneDone?.Invoke();
        }
    }
}
