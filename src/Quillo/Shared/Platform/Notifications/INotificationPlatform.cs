namespace Quillo.Shared.Platform.Notifications;

/// <summary>What a platform's local notification centre offers the game.</summary>
public interface INotificationPlatform
{
    bool IsNotificationsAllowed { get; }

    void Init();

    Task<bool> RequestPermission();

    void RegistrationChannel(string id, string name);

    void CancelNotification(int id);

    void CancelAllNotifications();

    /// <summary>Schedules a notification; the answer is its identifier.</summary>
    int SendNotification(string channelId, string text, string title, string subtitle, string smallIcon, string bigIcon, DateTime fireTime);

    void ChangedFocus(bool focus);
}
