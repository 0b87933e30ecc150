namespace Quorvex.Games.Messaging.Notifications;

/// <summary>Passes messaging tokens and notification events to the platform; reports nothing back.</summary>
public interface INotificationsApi
{
    /// <summary>The token is a secret of the device: it is never written to the log.</summary>
    void RegisterNotificationToken(string notificationToken);

    void HandleNotificationEvent(NotificationEvent notificationEvent, string jsonData);
}
