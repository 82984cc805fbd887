using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Version;
using static Shared.Database.Game.MasterRules;

namespace Tuskfold.Content.Master;

/// <summary>
/// The version tables as they are written, before packing. The game reads the texts of a downloaded version archive
/// more freely ("0" and "1.0" are minimums too), and packing adds to the master versions.
/// </summary>
public sealed class VersionRules(VersionMasterModel version, IMasterOrigin origin)
{
    public void Apply()
    {
        Table(version.VersionInfo).NotEmpty()
            .Each<string>(r => new { r.MinVersionAndroid, r.MinVersionIos }, IsMinimumVersion, VersionForm)
            .OneOf(r => r.EveryTimeUpdate, "0", "1");
        Table(version.ReleasedMaster).NotEmpty()
            .Key(r => r.AppVersion)
            .Each<string>(r => r.AppVersion, AppVersion().IsMatch, VersionForm)
            .Each<int>(
                r => new { r.AndroidMasterVersion, r.IosMasterVersion }, number => number is >= 0 and <= 1_000_000,
                "must be from 0 to 1000000: packing adds the time of the last change to it");
    }

    private TableCheck<T> Table<T>(MasterDAO<T> table) where T : MasterVO, new() => MasterRules.Table(origin, table);
}
