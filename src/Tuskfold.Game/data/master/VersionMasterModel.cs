namespace Shared.Database.Version;

/// <summary>The tables of the version archive, which is fetched on every launch.</summary>
public sealed class VersionMasterModel() : MasterModel(MasterType.Version)
{
    public VersionInfoDAO VersionInfo { get; } = new();
    public ReleasedMasterDAO ReleasedMaster { get; } = new();
}
