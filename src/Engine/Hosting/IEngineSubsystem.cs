namespace Engine;

/// <summary>A per-host service created on first use (event system, tweens, layout, ...).</summary>
public interface IEngineSubsystem
{
    /// <summary>Called once, when the host creates the subsystem; register frame handlers here.</summary>
    void Attach(EngineHost host);
}
