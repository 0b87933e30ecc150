namespace Engine.Tweening;

/// <summary>Steps the host's tweens in the Tweens stage, in the order they were made; tweens made during a frame first step in the next one.</summary>
public sealed class TweenRunner : IEngineSubsystem
{
    private readonly List<Tween> tweens = new();
    private EngineHost? host;

    /// <summary>Tweens not yet over (sequences count once, their parts not at all).</summary>
    public int ActiveCount => tweens.Count(tween => tween.IsActive);

    /// <summary>Random numbers for shakes; seeded, so a run repeats exactly.</summary>
    internal Random Random { get; } = new(0x5A17);

    internal IEnumerable<Tween> Tweens => tweens;

    public void Attach(EngineHost engineHost)
    {
        ArgumentNullException.ThrowIfNull(engineHost);
        host = engineHost;
        engineHost.AddFrameHandler(FrameStage.Tweens, StepAll);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    private void StepAll()
    {
        if (host is null)
        {
            return;
        }

        int frame = host.Time.FrameCount;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Parent is null && tween.CreatedFrame != frame)
            {
                tween.Step(tween.RealTime ? host.Time.UnscaledDelta : host.Time.Delta);
            }
        }

        tweens.RemoveAll(tween => !tween.IsActive || tween.Parent is not null);
    }
}
