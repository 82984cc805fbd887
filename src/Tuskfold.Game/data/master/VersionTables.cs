namespace Shared.Database.Version;

/// <summary>The oldest app that may still run, and where to get a newer one.</summary>
public sealed class VersionInfoDTO : MasterVO
{
    public string MinVersionIos = "";
    public string MinVersionAndroid = "";
    public string ForceUpdateLinkIos = "";
    public string ForceUpdateLinkAndroid = "";
    public int EveryTimeUpdate;
}

public sealed class VersionInfoDAO() : MasterDAO<VersionInfoDTO>("version_info");

/// <summary>The game-master version released for one app version.</summary>
public sealed class ReleasedMasterDTO : MasterVO
{
    [ColumnDefault("'0.0.0'")]
    public string AppVersion = "";
    public int IosMasterVersion;
    public int AndroidMasterVersion;
}

public sealed class ReleasedMasterDAO() : MasterDAO<ReleasedMasterDTO>("released_master");
