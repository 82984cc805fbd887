using System.Collections;
using Shared.API;
using Shared.Database.Game;
using Shared.Database.Player;
using Shared.Database.Version;
using Tuskfold;
using static Shared.Database.SQLiteHelper.Define;

namespace Shared.Database;

/// <summary>The one entry to stored data: the player's tables and the master tables, and how they get ready.</summary>
public sealed class DBModel : Singleton<DBModel>
{
    public PlayerModel Player { get; } = new();
    public VersionMasterModel Version { get; } = new();
    public GameMasterModel Game { get; } = new();

    /// <summary>Every player table is prepared and wholly in memory.</summary>
    public bool IsInitialize { get; private set; }

    public bool IsCompleteLoadMasterData { get; private set; }

    public bool IsCompleteReady => IsInitialize && IsCompleteLoadMasterData;

    /// <summary>Makes the player's tables ready. When it cannot, it shows the error panel and never ends.</summary>
    public IEnumerator Init()
    {
        if (IsInitialize)
            yield break;

        yield return CopyDataFile();

        // One transaction, so that a save that cannot be read to its end is not changed at all.
        IsInitialize = SQLiteHelper.I.ExecuteWithTransaction(() =>
        {
            Player.Init();
            Player.CacheFromDB();
        }) == SQLITE_OK;
        if (!IsInitialize)
            yield return Halt(() => GlobalUI.I?.ErrorPanel.Show(SQLITE_ERROR, App.Current.Quit));
    }

    public IEnumerator Reset(Action? callback = null)
    {
        IsInitialize = IsCompleteLoadMasterData = false;
        yield return Init();
        callback?.Invoke();
    }

    /// <summary>Puts the packaged key file in force.</summary>
    public IEnumerator CopyDataFile()
    {
        KeyFile.Install();
        yield break;
    }

    /// <summary>
    /// Brings the master tables up to date and into memory. After a failure it calls back once and never ends, and
    /// the stored tables are as they were.
    /// </summary>
    public IEnumerator LoadMasterData(string env, Action? onFailed)
    {
        if (!IsEnvironmentName(env))
        {
            Errors.Report($"\"{env}\" cannot be the name of a master environment.");
            yield return Halt(onFailed);
        }

        var versions = VersionService.I;
        yield return Version.Download(GetMasterDownloadUrl(env, MasterType.Version), onFailed);

        // Stored tables that cannot be read are only a copy, so they are fetched again.
        var isUpdate = versions.ShouldUpdateGameMaster() || !Game.CacheFromDB();
        if (isUpdate)
            yield return Game.Download(GetMasterDownloadUrl(env, MasterType.Game), onFailed);

        // The master tables are only a copy: when this file will not take them, a fresh one will. It holds every other
        // table that can be carried, even one that only a later version knows, and the game tables in memory go into it
        // as well.
        var masterTables = Version.GetTables().Concat(Game.GetTables()).Select(table => table.TableName);
        var isSaved = SaveMasterTables(isUpdate)
            || (SQLiteHelper.I.Rebuild(leftBehind: masterTables) && SaveMasterTables(withGame: true));
        if (!isSaved)
            yield return Halt(onFailed);

        // The versions are noted last: a launch that dies before this fetches the tables again.
        if (isUpdate)
            PlayerService.I.SetGameVersion(versions.GetGameMasterVersion());
        versions.RefreshAppVersion();
        IsCompleteLoadMasterData = true;
    }

    /// <summary>Rewrites the version tables, and the game tables when asked, all or none.</summary>
    private bool SaveMasterTables(bool withGame) => SQLiteHelper.I.ExecuteWithTransaction(() =>
    {
        Version.SaveAllCache();
        if (withGame)
            Game.SaveAllCache();
    }) == SQLITE_OK;

    /// <exception cref="ArgumentException">The environment is not a plain name.</exception>
    public string GetMasterDownloadUrl(string env, MasterType type)
    {
        if (!IsEnvironmentName(env))
            throw new ArgumentException($"\"{env}\" is not a plain name.", nameof(env));
        if (URL.IsPackaged && !new PackagedContent(GameHost.Current.ContentFolder).HasEnvironment(env))
            env = GlobalMasterEnv.Prd;

        var name = type.ToString().ToLowerInvariant();
        if (type != MasterType.Game)
            return string.Format(URL.VERSION_MASTER_URL, env, name);

        // The release's version was checked to be numbers when its archive was read.
        return env == GlobalMasterEnv.Stg || env == GlobalMasterEnv.Prd
            ? string.Format(URL.GAME_MASTER_URL, env, VersionService.I.GetReleasedMasterEntity().AppVersion, name)
            : string.Format(URL.AB_TEST_URL, env, name);
    }

    /// <summary>Reports a failure and then waits for ever, so that no later step of start-up runs.</summary>
    internal static IEnumerator Halt(Action? onFailed)
    {
        onFailed?.Invoke();
        while (true)
            yield return null;
    }

    /// <summary>Whether a name from outside can stand in an address or a path without changing its shape.</summary>
    public static bool IsEnvironmentName(string env) =>
        env != "" && env.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');
}
