using Engine;
using Quorvex.Games.Player.Access;

namespace Quorvex.Games;

/// <summary>
/// The game's listener for the library's event messages (<c>QuorvexPluginCallback</c>): parses each on the
/// native thread and queues it on the native-backed access API, which raises it on the main thread.
/// </summary>
public sealed class AndroidCallback(Func<IAccessApi> accessApi) : NativeProxy("com.quorvex.vandry.api.QuorvexPluginCallback")
{
    public void onQvEvent(string? eventMessage)
    {
        QvLog.Log("QuorvexAndroidCallback onQvEvent " + eventMessage);
        if (accessApi() is not AccessApi access)
        {
            QvLog.Log("onQvEvent failed due to null player access client");
            return;
        }

        if (EventParser.ParseEvent(eventMessage) is not { } parsed)
        {
            QvLog.Log("onQvEvent dropped a message that is not an event");
            return;
        }

        QvLog.Log("Enqueue quorvexEvent " + parsed.eventId);
        access.Enqueue(parsed);
    }
}
