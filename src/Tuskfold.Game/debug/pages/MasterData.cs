/*
 * Lists two readings from PlayerService and a row for each environment name. AddReading ties a
 * row's title to a delegate, so pressing the row evaluates it again. Choosing an environment
 * leaves the choice and the update flags in DebugService, then quits the app.
 */
using static GlobalMasterEnv;

namespace DebugMenu;

/// <summary>Shows which master data is loaded, and stores a choice of environment that nothing reads.</summary>
public sealed class MasterData : Menu
{
    private static readonly string[] Environments =
    [
        Dev, TestA, TestB, TestC, TestD, TestE, TestF, TestG, TestH, TestI, TestJ, TestK, TestL, TestM, TestN, TestO,
        Stg, Prd,
    ];

    public override void Show()
    {
        var list = CreateList();
        list.AddItem(
            "マスタ毎回更新", isOn => DebugService.IsMasterEveryTimeUpdate = isOn, DebugService.IsMasterEveryTimeUpdate);
        AddReading(list, "マスタ環境:", () => PlayerService.I.MasterEnv);
        AddReading(list, "マスタバージョン:", () => PlayerService.I.GameVersion);
        foreach (var environment in Environments)
            list.AddItem($"{environment}マスタを読み込む", () => DownloadMasterData(environment));
    }

    protected override void HandleCreated() => Title = "マスタ";

    /// <summary>A row that shows a value, and reads it afresh when pressed.</summary>
    private static void AddReading<T>(ListView list, string title, Func<T> read)
    {
        // AddItem needs Refresh and Refresh needs the row, so the variable must exist first; the
        // null check covers a call before it is assigned.
        Item? row = null;
        row = list.AddItem(title, Refresh);
        // The row was added with its bare title, so this first call puts the value in.
        Refresh();

        void Refresh() => row?.SetTitle($"{title} {read()}", Color.White);
    }

    private static void DownloadMasterData(string environment)
    {
        DebugService.MasterEnv = environment;
        // This also switches on the setting behind the first toggle, not only the forced update.
        DebugService.IsForceUpdateMaster = DebugService.IsMasterEveryTimeUpdate = true;
        App.Current.Quit();
    }
}
