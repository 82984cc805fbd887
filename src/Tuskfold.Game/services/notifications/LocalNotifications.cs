using Tuskfold;

/// <summary>
/// The desktop's own notifications, for as long as the game runs. They wait on the host's clock and not on the frame
/// loop, which stands still while the window is minimised.
/// </summary>
public sealed class LocalNotifications : INotifications, IDisposable
{
    private static readonly TimeSpan LongestTimer = TimeSpan.FromDays(49);

    private readonly GameHost _host = GameHost.Current;
    private readonly HashSet<string> _channels = [];
    private readonly List<ITimer> _timers = [];

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Schedule(Notification notification, string channelId)
    {
        var delay = notification.FireTime - _host.Clock.GetUtcNow();
        if (!_channels.Contains(channelId) || delay > LongestTimer)
            return;
        _timers.Add(_host.Clock.CreateTimer(
            _ => Errors.Guard(() => _host.Device.Notify(notification.Title, notification.Text)),
            null,
            delay > TimeSpan.Zero ? delay : TimeSpan.Zero,
            Timeout.InfiniteTimeSpan));
    }

    public void CancelAll()
    {
        foreach (var timer in _timers)
            timer.Dispose();
        _timers.Clear();
    }

    public void Dispose() => CancelAll();
}
