using System.Text.Json;

namespace Shared.Database;

/// <summary>The archives; a name in lower case is the archive's name in its address.</summary>
public enum MasterType { None, Version, Game }

/// <summary>The tables that one master archive fills.</summary>
public abstract class MasterModel(MasterType masterType) : BaseModel
{
    public MasterType MasterType => masterType;

    /// <summary>Fills every table from an archive's "gameMaster" member.</summary>
    /// <exception cref="InvalidDataException">The archive is malformed.</exception>
    public virtual void CacheFromJson(JsonElement json)
    {
        foreach (var table in GetTables().Cast<IMasterTable>())
            table.CacheFromJson(json);
    }
}
