using Engine;

/// <summary>A headless host whose resources and string tables come from a fixture content tree.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture(string contentFolder = "Fixtures/content")
    {
        Host = new TestHost(new EngineOptions { LogFileName = null, ContentRoot = Path.Combine(AppContext.BaseDirectory, contentFolder) });
        Host.AddScene("Start", _ => { });
        Scene = Host.LoadScene("Start");
    }

    public TestHost Host { get; }

    public Scene Scene { get; }

    /// <summary>A new root object carrying one component.</summary>
    public T Add<T>(string name) where T : Component, new() => Scene.CreateRoot(name).AddComponent<T>();

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Stops the host and points resources back at the game's own content.</summary>
    public void Dispose()
    {
        Host.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
    }
}
