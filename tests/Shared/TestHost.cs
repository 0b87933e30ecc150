using Engine;

/// <summary>
/// The headless host of every test: when it stops it fails the test on any error line logged while it ran
/// (a component hook that threw is one) that the test neither declared with <see cref="ExpectError"/> nor
/// took with <see cref="TakeErrors"/> to assert on, and on any declared error that never came.
/// </summary>
public sealed class TestHost : HeadlessHost
{
    private readonly List<string> expectedErrors = new();
    private LogCapture? log;
    private int takenErrors;

    public TestHost(EngineOptions? options = null)
        : base(options)
    {
    }

    /// <summary>Every line logged while the host runs, from its start.</summary>
    public LogCapture Log => log ?? throw new InvalidOperationException("The host has not started.");

    protected override void OnStarting() => log = Engine.Log.Capture();

    /// <summary>
    /// Declares that an error line containing <paramref name="text"/> is part of what the test shows: such
    /// lines are accepted, and the test fails when none came by the time the host stops.
    /// </summary>
    public void ExpectError(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        expectedErrors.Add(text);
    }

    /// <summary>
    /// Every error line logged so far, for the test to assert on: once taken they are the test's business,
    /// and only later ones count against it.
    /// </summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var errors = Log.Messages(LogLevel.Error);
        takenErrors = errors.Count;
        return errors;
    }

    protected override void OnStopped()
    {
        base.OnStopped();
        Log.Dispose();
        var errors = Log.Messages(LogLevel.Error).Skip(takenErrors).ToList();
        var unexpected = errors.Where(error => !expectedErrors.Any(expected => error.Contains(expected, StringComparison.Ordinal))).ToList();
        var missing = expectedErrors.Where(expected => !errors.Any(error => error.Contains(expected, StringComparison.Ordinal))).ToList();
        if (unexpected.Count > 0 || missing.Count > 0)
        {
            throw new UnexpectedLogException(unexpected, missing);
        }
    }
}

/// <summary>A test host stopped with error lines the test did not expect, or without the ones it did.</summary>
public sealed class UnexpectedLogException(IReadOnlyList<string> unexpected, IReadOnlyList<string> missing)
    : Exception(Describe(unexpected, missing))
{
    private static string Describe(IReadOnlyList<string> unexpected, IReadOnlyList<string> missing) =>
        string.Join("\n", unexpected.Select(line => "unexpected error: " + line).Concat(missing.Select(text => "expected error never logged: " + text)));
}
