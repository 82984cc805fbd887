using Tuskfold;

/// <summary>The desktop's own notifications, for as long as the game runs. Those on show cannot be withdrawn.</summary>
public sealed class LocalNotifications : INotifications
{
    private readonly HashSet<string> _channels = [];
    private readonly List<Notification> _scheduled = [];
    private IDisposable? _watch;

    public IReadOnlyList<Notification> Scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Schedule(Notification notification, string channelId)
    {
        if (!_channels.Contains(channelId))
            return;
        _scheduled.Add(notification);

        // The wall clock decides, since frame time stops while the machine sleeps.
        _watch ??= Observable.EveryUpdate().Subscribe(_ => ShowWhatIsDue());
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        _watch?.Dispose();
        _watch = null;
    }

    private void ShowWhatIsDue()
    {
        var host = GameHost.Current;
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var notification = _scheduled[i];
            if (notification.FireTime > host.Clock.GetUtcNow())
                continue;
            _scheduled.RemoveAt(i--);
            host.Device.Notify(notification.Title, notification.Text);
        }
    }
}
