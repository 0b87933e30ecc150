using Engine;

namespace Quorvex.Games;

/// <summary>
/// Where a host keeps its platform SDK and facade: a game process has one host, so "once per process" holds,
/// while two hosts one after the other (two devices in a test) each get their own platform.
/// </summary>
internal sealed class SdkSlot : IEngineSubsystem
{
    public IPlatformSdk? PlatformSdk { get; set; }

    public IQuorvexGamesSdk? Facade { get; set; }

    public void Attach(EngineHost host)
    {
    }
}
