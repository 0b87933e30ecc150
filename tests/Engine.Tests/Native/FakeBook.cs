/*
 * Carries a title in a public field that the bridge tests read by name.
 */
namespace Engine.Tests.Native;

public sealed class FakeBook(string title)
{
    public readonly string title = title;
}
