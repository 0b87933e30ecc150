/*
 * Callback contract that FakeLibrary.lend invokes from a thread it starts itself.
 */
namespace Engine.Tests.Native;

public interface IFakeListener
{
    void onLent(object book);
}
