using System.Runtime.CompilerServices;

namespace Game.Tests;

internal static class ThreadPoolWarmUp
{
    /// <summary>
    /// Test classes run side by side, and their games wait on platform answers that come on pool threads
    /// (the no-op services and the stand-in library answer there): the pool starts with enough threads
    /// that an answer never waits for the pool to grow.
    /// </summary>
    [ModuleInitializer]
    internal static void Start() => ThreadPool.SetMinThreads(Math.Max(64, Environment.ProcessorCount * 4), Math.Max(64, Environment.ProcessorCount * 4));
}
