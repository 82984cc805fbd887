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

        // The archives that ship with the game were held to the rules when it was built. Others are checked on another
        // thread, so that the screen goes on while they are; nothing else touches the tables until the download ends.
        if (url.StartsWith(PackagedContent.Address, StringComparison.Ordinal))
            yield break;
        var checking = Task.Run(Rules());
        while (!checking.IsCompleted)
            yield return null;
        if (checking.Exception?.InnerException is InvalidDataException fault)
        {
            Report(fault);
            yield return DBModel.Halt(onFailed);
        }

        checking.GetAwaiter().GetResult();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the cached tables cannot be worked with.</summary>
    /// <param name="lacking">The tables that the archive lacks.</param>
    private protected virtual void Validate(IReadOnlyList<ITable> lacking) { }

    /// <summary>
    /// The rules that the cached tables must keep, which throw <see cref="InvalidDataException"/> at the first fault.
    /// They read nothing but the tables in memory, and may run on any thread.
    /// </summary>
    private protected virtual Action Rules() => () => { };

    private bool TryCache(JsonElement json)
    {
        try
        {
            Validate(CacheFromJson(json));
            return true;
        }
        catch (InvalidDataException e)
        {
            Report(e);
            return false;
        }
    }

    private void Report(InvalidDataException fault) =>
        Errors.Report($"The {MasterType} master archive is malformed. {fault.Message}");
}
