namespace Engine;

/// <summary>
/// A host without a window for tests and tools: frames are stepped by hand with a fixed delta, so a run is
/// the same every time.
/// </summary>
public class HeadlessHost : EngineHost
{
    public HeadlessHost(EngineOptions? options = null)
        : base(options)
    {
    }

    private string? privateDataFolder;

    /// <summary>
    /// Without a data folder in the options, a fresh temporary one, deleted when the host stops, so a
    /// test never reads or writes the player's real files.
    /// </summary>
    protected override string ResolveDataFolder()
    {
        if (Options.DataFolder is not null)
        {
            return base.ResolveDataFolder();
        }

        privateDataFolder = Path.Combine(Path.GetTempPath(), "saltwick-headless", Guid.NewGuid().ToString("N"));
        return DataFolder.Resolve(privateDataFolder);
    }

    protected override void OnStopped()
    {
        if (privateDataFolder is not null && Directory.Exists(privateDataFolder))
        {
            Directory.Delete(privateDataFolder, recursive: true);
        }
    }

    /// <summary>Real seconds each stepped frame takes; 1/60 unless set.</summary>
    public double FixedDelta { get; set; } = 1.0 / 60.0;

    /// <summary>Registers a scene built by code; returns its build index.</summary>
    public int AddScene(string name, Action<Scene> build) => Scenes.Catalogue.Add(name, build);

    /// <summary>Loads a scene at once (outside a frame).</summary>
    public Scene LoadScene(string name)
    {
        Scenes.LoadScene(name);
        return Scenes.ActiveScene ?? throw new InvalidOperationException($"Scene '{name}' did not load.");
    }

    /// <summary>Runs one frame of <see cref="FixedDelta"/>.</summary>
    public void Step() => RunFrame(FixedDelta);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void StepFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void AdvanceSeconds(double seconds)
    {
        double end = Time.UnscaledNow + seconds - 1e-9;
        while (Time.UnscaledNow < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>
    /// Like <see cref="StepUntil"/>, for a condition that waits on work of other threads (platform answers):
    /// each frame also gives them a millisecond of real time, which a stepped frame otherwise hardly takes,
    /// and a busy machine gets up to <paramref name="patience"/> of real time beyond the frames. The game's
    /// own clock still only moves by the stepped frames.
    /// </summary>
    public bool StepUntilAnswered(Func<bool> condition, int maxFrames = 600, TimeSpan? patience = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var deadline = DateTime.UtcNow + (patience ?? TimeSpan.FromSeconds(20));
        for (int i = 0; i < maxFrames || DateTime.UtcNow < deadline; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
            Thread.Sleep(1);
        }

        return condition();
    }
}
