/*
 * Writes one log line per call, and its type is what makes IsNotificationsFeatureSupported answer
 * false.
 */
namespace Quorvex.Games.Messaging.Notifications;

/// <summary>Notifications without the native SDK: only logged.</summary>
public sealed class NoOpNotificationsApi : INotificationsApi
{
    /// <summary>
    /// The token is left out, as the interface demands.
    /// </summary>
    public void RegisterNotificationToken(string notificationToken) => QvLog.Log("RegisterNotificationToken: ");

    public void HandleNotificationEvent(NotificationEvent notificationEvent, string jsonData) =>
        QvLog.Log("HandleNotificationEvent: " + notificationEvent);
}
