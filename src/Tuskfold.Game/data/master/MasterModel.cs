using System.Collections;
using System.Text.Json;
using Shared.API;

namespace Shared.Database;

/// <summary>The archives; a name in lower case is the archive's name in its address.</summary>
public enum MasterType { None, Version, Game }

/// <summary>The tables that one master archive fills.</summary>
public abstract class MasterModel(MasterType _masterType) : BaseModel
{
    public MasterType MasterType => _masterType;

    /// <summary>Fills every table from an archive's "gameMaster" member; gives those it lacks, left alone.</summary>
    /// <exception cref="InvalidDataException">The archive is malformed.</exception>
    public List<ITable> CacheFromJson(JsonElement json) =>
        [.. GetTables().Cast<IMasterTable>().Where(table => !table.CacheFromJson(json))];

    /// <summary>Rewrites every stored table; false when that failed, and then none has changed.</summary>
    public bool SaveAllCache() => ForEachTable(table => table.SaveAll());

    /// <summary>Fetches an archive into the caches. After a failure it calls back once and never ends.</summary>
    public IEnumerator Download(string url, Action? onFailed)
    {
        JsonElement? archive = null;
        yield return new MasterAPIClient().Get(url, json => archive = json, onFail: null);
        if (archive is null || !TryCache(archive.Value))
            yield return DBModel.Halt(onFailed);
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the cached tables cannot be worked with.</summary>
    /// <param name="lacking">The tables that the archive lacks.</param>
    private protected virtual void Validate(IReadOnlyList<ITable> lacking) { }

    private bool TryCache(JsonElement json)
    {
        try
        {
            Validate(CacheFromJson(json));
            return true;
        }
        catch (InvalidDataException e)
        {
            Errors.Report($"The {MasterType} master archive is malformed. {e.Message}");
            return false;
        }
    }
}
