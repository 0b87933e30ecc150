namespace Engine;

/// <summary>
/// Runs the engine: owns the clock, scenes, components, timed sequences, the main-thread queue and the
/// subsystems. One host runs per flow of execution (<see cref="Current"/>); a new host there replaces the previous one.
/// </summary>
public class EngineHost : IDisposable
{
    private readonly Dictionary<FrameStage, List<Action>> stageHandlers = new();
    private readonly Dictionary<Type, IEngineSubsystem> subsystems = new();
    private static readonly FlowSlot<EngineHost> CurrentHost = new();
    private readonly SynchronizationContext? previousContext;
    private readonly IDisposable flowState;

    public EngineHost(EngineOptions? options = null)
    {
        Current?.Dispose();
        Options = options ?? new EngineOptions();
        flowState = FlowState.StartHost();
        OnStarting();
        Current = this;
        Scenes = new SceneDirector(this);
        Components = new ComponentRunner(Scenes);
        Sequences = new SequenceScheduler(Time);
        StartServices();
        previousContext = SynchronizationContext.Current;
        SynchronizationContext = new MainThreadSynchronizationContext(MainThread);
        SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
    }

    /// <summary>The folder of the player's files for this run.</summary>
    public string DataFolderPath { get; private set; } = string.Empty;

    /// <summary>
    /// The running host of this flow of execution (the thread that made it and the work it starts), or
    /// null. Hosts on other threads, such as parallel tests, do not see each other.
    /// </summary>
    public static EngineHost? Current
    {
        get => CurrentHost.Value;
        private set => CurrentHost.Value = value;
    }

    internal static EngineHost RequireCurrent() =>
        Current ?? throw new InvalidOperationException("No engine host is running.");

    public EngineOptions Options { get; }

    public GameTime Time { get; } = new();

    public SceneDirector Scenes { get; }

    public SequenceScheduler Sequences { get; }

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Posts continuations to <see cref="MainThread"/>; installed on the thread that made the host.</summary>
    public SynchronizationContext SynchronizationContext { get; }

    internal ComponentRunner Components { get; }

    internal DestroyQueue Destroys { get; } = new();

    /// <summary>True while a frame runs; scene loads asked then wait for its end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Raised when the host stops, after the scenes are torn down: the moment to release devices.</summary>
    public event Action? Stopping;

    /// <summary>True once the game asked to quit; the window host stops after the frame it was asked in.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised once, when the game first asks to quit.</summary>
    public event Action? QuitRequested;

    /// <summary>True while the application is in the background (on the desktop: its window lost the focus).</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Raised on the main thread with true when the application goes to the background, false when it comes back.</summary>
    public event Action<bool>? ApplicationPauseChanged;

    /// <summary>Whether the device has a network connection; the desktop assumes one, a test can take it away.</summary>
    public bool HasNetworkConnection { get; set; } = true;

    /// <summary>Moves the application to the background or back; raises <see cref="ApplicationPauseChanged"/> on a change only.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused)
        {
            return;
        }

        IsApplicationPaused = paused;
        try
        {
            ApplicationPauseChanged?.Invoke(paused);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, paused ? "Application pause" : "Application resume");
        }
    }

    /// <summary>Asks the host to stop running (the player quit the game); later calls change nothing.</summary>
    public void Quit()
    {
        if (IsQuitRequested)
        {
            return;
        }

        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Content first (text tables live there), then the player's folder with its log and store.</summary>
    private void StartServices()
    {
        Resources.Configure(Options.ContentRoot);
        Localization.Configure();
        AddFrameHandler(FrameStage.BeginFrame, Localization.Pump);
        DataFolderPath = ResolveDataFolder();
        if (Options.LogFileName is not null)
        {
            Log.OpenFile(Path.Combine(DataFolderPath, Options.LogFileName));
        }

        Preferences.Open(Path.Combine(DataFolderPath, Options.PreferencesFileName));
    }

    /// <summary>Where this host keeps the player's files; the headless host picks a private folder.</summary>
    protected virtual string ResolveDataFolder() => DataFolder.Resolve(Options.DataFolder);

    /// <summary>Adds a handler to a frame stage; handlers of one stage run in the order added.</summary>
    public void AddFrameHandler(FrameStage stage, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!stageHandlers.TryGetValue(stage, out var handlers))
        {
            stageHandlers[stage] = handlers = new List<Action>();
        }

        handlers.Add(handler);
    }

    /// <summary>The host's subsystem of type T, created and attached on first use.</summary>
    public T GetSubsystem<T>() where T : class, IEngineSubsystem, new()
    {
        if (subsystems.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var created = new T();
        subsystems[typeof(T)] = created;
        created.Attach(this);
        return created;
    }

    /// <summary>The subsystem of type T when it has been created, else null.</summary>
    public T? FindSubsystem<T>() where T : class, IEngineSubsystem =>
        subsystems.TryGetValue(typeof(T), out var existing) ? (T)existing : null;

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public void RunFrame(double realSeconds)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("A frame is already running.");
        }

        InFrame = true;
        try
        {
            Time.Advance(realSeconds);
            MainThread.Drain();
            RunStage(FrameStage.BeginFrame);
            RunStage(FrameStage.ReadDevices);
            RunStage(FrameStage.PointerEvents);
            RunStage(FrameStage.InputActions);
            Split?.Mark(FramePhase.InputAndEvents);
            Components.RunFirstRun();
            Components.RunFrame();
            Split?.Mark(FramePhase.Components);
            Sequences.RunFrame();
            RunStage(FrameStage.Tweens);
            Split?.Mark(FramePhase.SequencesAndTweens);
            RunStage(FrameStage.Layout);
            Split?.Mark(FramePhase.Layout);
            RunStage(FrameStage.Draw);
            Sequences.RunEndOfFrame();
            Destroys.Flush();
        }
        finally
        {
            InFrame = false;
        }

        Scenes.ProcessPending();
        Split?.Mark(FramePhase.Other);
    }

    /// <summary>When set, every frame charges its phases to it (a benchmark's split); the draw stage marks its own.</summary>
    public FrameSplit? Split { get; set; }

    private void RunStage(FrameStage stage)
    {
        if (!stageHandlers.TryGetValue(stage, out var handlers))
        {
            return;
        }

        for (int i = 0; i < handlers.Count; i++)
        {
            try
            {
                handlers[i]();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Frame stage {stage}");
            }
        }
    }

    /// <summary>
    /// Tears down every scene, then raises <see cref="Stopping"/>, stops being the current host and gives back
    /// the process-wide state (resources, text tables, preferences, measuring, the log's sinks) its flow had
    /// before it started.
    /// </summary>
    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        // Scenes first, so their components (audio sources among them) stop while the devices still exist.
        Scenes.UnloadAll();
        Stopping?.Invoke();
        Preferences.Release();
        Log.CloseFile();
        Current = null;
        SynchronizationContext.SetSynchronizationContext(previousContext);
        flowState.Dispose();
        OnStopped();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs first when the host starts, in its own state, before its services open.</summary>
    protected virtual void OnStarting()
    {
    }

    /// <summary>Runs last when the host stops.</summary>
    protected virtual void OnStopped()
    {
    }
}
