/// <summary>A group of notifications that the device's settings list by name.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A message that the device shows at a set time.</summary>
public sealed record Notification(string Title, string Text, string SmallIcon, int Number, DateTimeOffset FireTime);

/// <summary>The device's local notifications.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(Notification notification, string channelId);

    /// <summary>Cancels what is scheduled, and then withdraws what is on show where the device allows it.</summary>
    void CancelAll();
}
