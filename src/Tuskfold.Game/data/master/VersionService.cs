using Shared.Database;
using Shared.Database.Player;
using Shared.Database.Version;

/// <summary>Reads the version tables: which master data applies, and whether the app may still run.</summary>
public sealed class VersionService : Singleton<VersionService>
{
    public string ForceUpdateLink => _versionInfo.ForceUpdateLinkAndroid;

    private static VersionInfoDTO _versionInfo => DBModel.I.Version.VersionInfo.Value;

    private static IReadOnlyList<ReleasedMasterDTO> _releasedMasters => DBModel.I.Version.ReleasedMaster.Values;

    private static PlayerInfoDTO PlayerInfo => DBModel.I.Player.PlayerInfo.Value;

    public bool IsAppVersionUp() => VZAppVersion.GetAppVersion() != PlayerInfo.OldAppVersion;

    /// <summary>Notes a new app version, which may ask for a review again.</summary>
    public void RefreshAppVersion()
    {
        if (!IsAppVersionUp())
            return;

        PlayerInfo.OldAppVersion = VZAppVersion.GetAppVersion();
        PlayerInfo.EnableReview = true;
        DBModel.I.Player.PlayerInfo.SaveAll();
    }

    /// <summary>The release for the running app, or the last one when there is none.</summary>
    public ReleasedMasterDTO GetReleasedMasterEntity() =>
        _releasedMasters.FirstOrDefault(row => row.AppVersion == VZAppVersion.GetAppVersion()) ?? _releasedMasters[^1];

    public int GetGameMasterVersion() => GetReleasedMasterEntity().AndroidMasterVersion;

    public bool IsLocalGameMasterVersionOld() => PlayerInfo.GameVersion < GetGameMasterVersion();

    public bool ShouldUpdateGameMaster() =>
        IsAppVersionUp() || _versionInfo.EveryTimeUpdate == 1 || IsLocalGameMasterVersionOld();

    public bool IsForceUpdateAppVersion() =>
        !VZUtil.IsUnlockTargetAppVer(_versionInfo.MinVersionAndroid, VZAppVersion.GetAppVersion());
}
