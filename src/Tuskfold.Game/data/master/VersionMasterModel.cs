/*
 * Holds the version archive's tables and refuses an archive whose versions cannot be compared: the
 * download caches the rows first, then Validate throws to stop it.
 */
namespace Shared.Database.Version;

/// <summary>The tables of the version archive, which is fetched on every launch.</summary>
public sealed class VersionMasterModel() : MasterModel(MasterType.Version)
{
    public VersionInfoDAO VersionInfo { get; } = new();
    public ReleasedMasterDAO ReleasedMaster { get; } = new();

    private protected override void Validate(IReadOnlyList<ITable> lacking)
    {
        // Counting cached rows, not reading the lacking list, also refuses a table that has a
        // header but no data rows.
        if (VersionInfo.Values.Count == 0 || ReleasedMaster.Values.Count == 0)
            throw new InvalidDataException("It needs a version_info row and a released_master row.");

        foreach (var release in ReleasedMaster.Values)
        {
            if (!IsNumbers(release.AppVersion))
                throw new InvalidDataException($"The version \"{release.AppVersion}\" is not made of numbers.");
        }

        var (minimum, running) = (VersionInfo.Value.MinVersionAndroid, VZAppVersion.GetAppVersion());
        try
        {
            // The comparison alone knows which texts mean "no minimum".
            VZUtil.IsUnlockTargetAppVer(minimum, running);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // TryCache catches only InvalidDataException, so a parsing error must become one to be
            // reported.
            throw new InvalidDataException($"The versions \"{minimum}\" and \"{running}\" must be made of numbers.");
        }
    }

    /// <summary>
    /// "1.20" passes; "", "1..2" and "1.-2" fail, on an empty part or a non-digit.
    /// </summary>
    private static bool IsNumbers(string version) =>
        version.Split('.').All(part => part != "" && part.All(char.IsAsciiDigit));
}
