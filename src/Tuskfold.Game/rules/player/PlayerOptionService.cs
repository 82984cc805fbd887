/*
 * Stores the player's sound, vibration and notification choices in one row and passes audio
 * changes on to VZAudioManager. Init fills in defaults once; after that, the setters and switches
 * change the row, and the properties read it back. Vibration and notification choices are only
 * stored here.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>The volumes and the sound, vibration and notification switches.</summary>
public sealed class PlayerOptionService : Singleton<PlayerOptionService>
{
    private static PlayerOptionDAO Table => DBModel.I.Player.PlayerOption;
    private static PlayerOptionDTO Row => Table.Value;

    public float SeVolume => Row.SeVolume;
    public float BgmVolume => Row.BgmVolume;
    public bool Sound => Row.EnableSound;
    public bool Vibe => Row.EnableVibe;
    public bool Noti => Row.EnableNoti;

    /// <summary>Gives a new player the defaults. Notifications are the notification service's to switch on.</summary>
    public void Init()
    {
        // Leaves when there is no row or when it is already initialized, so a later launch does
        // not reset the player's choices.
        if (Table.Value is not { IsInitialized: false } row)
            return;
        row.IsInitialized = true;
        row.SeVolume = row.BgmVolume = 1f;
        row.EnableSound = row.EnableVibe = true;
        Table.SaveAll();
    }

    public void SetSeVolume(float val)
    {
        VZAudioManager.Instance.SetSEVolume(val);
        Table.Change(row => row.SeVolume = val);
    }

    public void SetBgmVolume(float val)
    {
        VZAudioManager.Instance.SetBgmVolume(val);
        Table.Change(row => row.BgmVolume = val);
    }

    public void SwitchEnableSound()
    {
        Table.Change(row => row.EnableSound = !row.EnableSound);
        // Sound reads the row just toggled, so this has to follow the change: switching from on to
        // off gives false here and pauses the music.
        if (Sound)
            VZAudioManager.Instance.UnPauseBGM();
        else
            VZAudioManager.Instance.PauseBGM();
    }

    public void SwitchEnableVibe() => Table.Change(row => row.EnableVibe = !row.EnableVibe);

    public void SetNoti(bool enable) => Table.Change(row => row.EnableNoti = enable);
}
