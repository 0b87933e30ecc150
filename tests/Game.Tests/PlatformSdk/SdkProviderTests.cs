/*
 * Runs SdkProvider as a component in a hosted scene and checks that it remembers the main thread
 * and raises the SDK's update once a frame. The host has to load the scene before stepping, since
 * the component does its work from there.
 */
using Engine;
using Quorvex.Games;

namespace Game.Tests.PlatformServices;

public sealed class SdkProviderTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_provider_remembers_the_main_thread_and_raises_the_sdk_update_once_per_frame()
    {
        int updates = 0;
        void CountUpdate() => updates++;
        // GetSdk returns one shared object that outlives this test, so the handler is taken off
        // again in the finally block, even when a step throws.
        SdkProvider.GetSdk().OnUpdate += CountUpdate;
        using var log = Log.Capture();
        try
        {
            host.AddScene("Start", scene => scene.CreateRoot("PlatformServices").AddComponent<SdkProvider>());
            host.LoadScene("Start");
            host.StepFrames(3);
        }
        finally
        {
            SdkProvider.GetSdk().OnUpdate -= CountUpdate;
        }

        Assert.Same(Thread.CurrentThread, SdkProvider.GetMainThread());
        Assert.Equal(3, updates);
        Assert.Contains(log.Messages(LogLevel.Debug), line => line.Contains("PlatformServices", StringComparison.Ordinal));
    }
}
