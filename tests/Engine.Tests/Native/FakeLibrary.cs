namespace Engine.Tests.Native;

/// <summary>A native library's object as the bridge tests call it.</summary>
public sealed class FakeLibrary(string name)
{
    public readonly string name = name;

    public int count => 3;

    public string label(int shelf) => name + ":" + shelf;

    public string? label(int shelf, string? row) => row is null ? null : name + ":" + shelf + ":" + row;

    public FakeBook book(string title) => new(title);

    public void fail() => throw new InvalidOperationException("the shelf fell");

    /// <summary>Answers on a thread of its own, as a native library does.</summary>
    public void lend(string title, IFakeListener listener) => new Thread(() => listener.onLent(new FakeBook(title))).Start();
}
