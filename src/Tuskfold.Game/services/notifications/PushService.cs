/*
 * Turns the rows of the push table into local notifications and cancels them again. SetSubscribe
 * must have registered the channel before SetLocalPush runs, because LocalNotifications drops
 * whatever names an unknown channel. SetLocalPush only adds, so without DeleteLocalPush in between
 * a second call schedules each reminder twice.
 */
using Shared.Database;
using Tuskfold;

/// <summary>Schedules the reminders of the "push" table while the game is in the background.</summary>
public sealed class PushService : Singleton<PushService>
{
    public const string ChannelId = "qel";
    public const string ChannelTitle = "Wrenlow";
    public const string ChannelDesc = "Wrenlow";

    private const int HighImportance = 4;

    public bool IsPushOnAppealed
    {
        get => DBModel.I.Player.PlayerInfo.Value.IsPushOnAppealed;
        set => DBModel.I.Player.PlayerInfo.Change(row => row.IsPushOnAppealed = value);
    }

    public void SetSubscribe(bool isSubscribe)
    {
        PlayerOptionService.I.SetNoti(isSubscribe);
        // The channel is registered even when the player declines; the stored option alone keeps
        // SetLocalPush from scheduling.
        RegisterChannel(ChannelId, ChannelTitle, ChannelDesc);
    }

    public void RegisterChannel(string channelId, string title, string description) =>
        Outside.Notifications.RegisterChannel(new(channelId, title, description, HighImportance));

    public void SetLocalPush()
    {
        if (!PlayerOptionService.I.Noti)
            return;
        foreach (var row in DBModel.I.Game.Push.Values)
            AddSchedule(row.Title, row.Desc, 1, row.Time, ChannelId);
    }

    public void AddSchedule(string title, string message, int badgeCount, int seconds, string channelId) =>
        SetAndroidNotification(title, message, badgeCount, seconds, channelId);

    public void SetAndroidNotification(string title, string message, int badgeCount, int seconds, string channelId)
    {
        // The seconds count from this call: 3600 means one hour from now, not a time of day.
        var fireTime = GameHost.Current.Clock.GetLocalNow().AddSeconds(seconds);
        Outside.Notifications.Schedule(new(title, message, "icon_small", badgeCount, fireTime), channelId);
    }

    public void DeleteLocalPush() => Outside.Notifications.CancelAll();
}
