namespace Quorvex.Games;

/// <summary>The one way the platform services layer writes to the engine's log.</summary>
public static class QvLog
{
    public static void Log(string msg) => Engine.Log.Debug(msg);
}
