using Engine;

/// <summary>A headless host whose resources and string tables come from a fixture content tree.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture(string contentFolder = "Fixtures/content")
    {
        ContentRoot = Path.Combine(AppContext.BaseDirectory, contentFolder);
        Host = new HeadlessHost(new EngineOptions { LogFileName = null, ContentRoot = ContentRoot });
        Resources.Configure(ContentRoot);
        Localization.Configure();
        Host.AddScene("Start", _ => { });
        Scene = Host.LoadScene("Start");
    }

    public string ContentRoot { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    /// <summary>A new root object carrying one component.</summary>
    public T Add<T>(string name) where T : Component, new() => Scene.CreateRoot(name).AddComponent<T>();

    /// <summary>Runs frames, completing waiting string lookups at the start of each as the host is to do.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Localization.Pump();
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
    }
}
