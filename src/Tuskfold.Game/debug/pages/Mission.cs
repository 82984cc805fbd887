/*
 * Gives each row one call on a service: typed keys go to MissionKeyService, and the daily rows go
 * to DailyMissionService.
 */
namespace DebugMenu;

/// <summary>Changes the mission counters by key, and drives the daily missions.</summary>
public sealed class Mission : Menu
{
    public override void Show()
    {
        // Both services are fetched once, so the rows keep calling the instances that were current
        // when the list was built.
        var (list, keys, daily) = (CreateList(), MissionKeyService.I, DailyMissionService.I);
        list.AddInputItem("指定したキーの値を1増やす", key => keys.AddKey(key, isSuccess: true, isContinue: true));
        list.AddInputItem("指定したキーで失敗して更新する", key => keys.AddKey(key, isSuccess: false, isContinue: false));
        list.AddInputItem("指定したキーの値をリセットする", keys.Debug_ResetKey);
        list.AddItem("全てのキーをリセットする", keys.ResetAllKey);
        list.AddItem("デイリーミッション有効化", () => daily.SetEnable(true));
        list.AddItem("デイリーミッション進捗一覧", () => daily.GetMissions());
        list.AddItem("デイリーミッションを更新する", () => daily.UpdateProgressAll());
    }

    protected override void HandleCreated() => Title = "ミッション";
}
