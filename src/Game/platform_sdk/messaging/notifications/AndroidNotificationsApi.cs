/*
 * Forwards messaging tokens and notification events to the native library, with refused calls
 * logged rather than thrown.
 */
namespace Quorvex.Games.Messaging.Notifications;

public sealed class AndroidNotificationsApi(SdkBridge bridge) : INotificationsApi
{
    public void RegisterNotificationToken(string notificationToken)
    {
        // The token stays out of this line, as the interface demands.
        QvLog.Log("Android RegisterNotificationToken:");
        NativeCalls.CallSafely(bridge, "registerMessagingToken", notificationToken);
    }

    public void HandleNotificationEvent(NotificationEvent notificationEvent, string jsonData)
    {
        QvLog.Log("Android HandleNotificationEvent: " + notificationEvent + " intVal=" + (int)notificationEvent);
        // Sent as a number, Dismissed as 3 for example, so renumbering the enum changes what the
        // library receives.
        NativeCalls.CallSafely(bridge, "notifyMessagingEvent", (int)notificationEvent, jsonData);
    }
}
