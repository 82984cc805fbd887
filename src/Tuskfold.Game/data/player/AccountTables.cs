/*
 * Declares the stored rows for the installation, the player's settings and the player's name, each
 * with the DAO that binds it to its table. VersionService compares the versions kept here with the
 * running app and the released master data.
 */
namespace Shared.Database.Player;

/// <summary>The installation: versions seen, master environment and consents.</summary>
public sealed class PlayerInfoDTO : PlayerBaseDTO
{
    /// <summary>
    /// Tested for inequality only, so a step back to an older app also counts as a change.
    /// </summary>
    [ColumnDefault("'0.0.0'")]
    public string OldAppVersion = "";
    /// <summary>
    /// Below the released master version, it makes the game master due for an update.
    /// </summary>
    public int GameVersion;
    /// <summary>
    /// Set to true by RefreshAppVersion when the app version has changed.
    /// </summary>
    public bool EnableReview;
    public bool IsPushOnAppealed;
    public bool IsAgreeServiceTerms;
    public long LastFullScreenAdWatchedAt;
    public string MasterEnv = "";
    public long GameStartedAt;
    public bool IsShareMyData;
}

public sealed class PlayerInfoDAO() : PlayerBaseDAO<PlayerInfoDTO>("player_info", _isSingleCol: true);

/// <summary>Sound, vibration and notification settings.</summary>
public sealed class PlayerOptionDTO : PlayerBaseDTO
{
    public bool IsInitialized;
    public float SeVolume;
    public float BgmVolume;
    public bool EnableSound;
    public bool EnableVibe;
    public bool EnableNoti;
}

public sealed class PlayerOptionDAO() : PlayerBaseDAO<PlayerOptionDTO>("player_option", _isSingleCol: true);

/// <summary>The player's name.</summary>
public sealed class PlayerProfileDTO : PlayerBaseDTO
{
    public string PlayerName = "";
}

public sealed class PlayerProfileDAO() : PlayerBaseDAO<PlayerProfileDTO>("player_profile", _isSingleCol: true);
