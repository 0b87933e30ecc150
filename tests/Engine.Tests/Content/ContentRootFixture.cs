namespace Engine.Tests;

/// <summary>A temporary content root for one test; the previous root comes back on dispose.</summary>
public sealed class ContentRootFixture : IDisposable
{
    private readonly string previousRoot = Resources.ContentRoot;

    public ContentRootFixture()
    {
        Content = new TemporaryFolder();
        Resources.Configure(Content.Path);
    }

    public TemporaryFolder Content { get; }

    public void Dispose()
    {
        Resources.Configure(previousRoot);
        Content.Dispose();
    }
}
