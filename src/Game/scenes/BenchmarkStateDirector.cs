using Engine;

/// <summary>Plays a benchmark state's steps one by one, a second of frames apart so that every slide and fade has ended; then the state is ready.</summary>
public sealed class BenchmarkStateDirector : Component
{
    private const int FramesBetweenSteps = 60;
    private IReadOnlyList<Action> steps = [];
    private int nextStep;
    private int framesWaited;

    /// <summary>True once every step has run and settled.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Puts a director for <paramref name="state"/> into the scene that has just loaded.</summary>
    public static BenchmarkStateDirector Direct(Scene scene, BenchmarkState state)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(state);
        var director = scene.CreateRoot("BenchmarkStateDirector").AddComponent<BenchmarkStateDirector>();
        director.steps = state.Steps;
        return director;
    }

    protected override void OnFrame()
    {
        if (IsReady || ++framesWaited < FramesBetweenSteps)
        {
            return;
        }

        framesWaited = 0;
        if (nextStep < steps.Count)
        {
            steps[nextStep++]();
        }
        else
        {
            IsReady = true;
        }
    }
}
