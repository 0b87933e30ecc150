/// <summary>
/// The analytics service's session for the signed-in player. The profile finds it in the loaded scenes
/// when the player changes or signs out; without one, nothing is reported.
/// </summary>
public interface IAnalyticsSession
{
    bool HasStarted { get; }

    void StartForPlayer(string playerId);

    void Stop();
}
