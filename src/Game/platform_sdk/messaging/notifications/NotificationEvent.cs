namespace Quorvex.Games.Messaging.Notifications;

/// <summary>What happened to a notification; the native side receives the number.</summary>
public enum NotificationEvent
{
    Received = 0,
    Presented = 1,
    Acknowledged = 2,
    Dismissed = 3,
    Ignored = 4,
    Scheduled = 5,
}
