using Shared.Database;
using Tuskfold.Common;
using Tuskfold.Gift;
using Tuskfold.Home;

namespace DebugMenu;

/// <summary>Changes the player's wallet, cards, play speed and levels, or wipes them all.</summary>
public sealed class Player : Menu
{
    private const int SpeedUpSeconds = 99 * 60;

    // The speed is saved, and a far higher one would hang every battle.
    private const int FastestSpeed = 100;

    private static PlayerInGameService Progress => PlayerInGameService.I;

    private static Levels Now => new(
        Progress.CurrentTimelineId,
        Progress.CurrentEvolutionLevel,
        Progress.CurrentBattleLevel,
        Progress.CurrentFoodProductionLevel,
        Progress.CurrentFortressLevel);

    public override void Show()
    {
        var list = CreateList();
        list.AddItem("ホーム", GoHome);
        list.AddInputItem("コインを追加する", WalletService.I.AddCoin, IsCount);
        list.AddInputItem("コインを消費する", WalletService.I.RemoveCoin, n => IsCount(n) && WalletService.I.HasCoin(n));
        list.AddInputItem("ジェムを追加する", WalletService.I.AddGem, IsCount);
        list.AddInputItem("ジェムを消費する", WalletService.I.RemoveGem, n => IsCount(n) && WalletService.I.HasGem(n));
        list.AddInputItem("全てのカードを追加する", AddAllCards, IsCount);
        list.AddItem("インゲームのプレイ速度を1.5倍", () => SpeedUp(1.5f));
        list.AddInputItem("インゲームのプレイ速度をn倍", n => SpeedUp(n), n => n is >= 1 and <= FastestSpeed);
        list.AddInputItem("リワードのスピードアップの残り時間", Progress.UpdateSpeedUpTime, IsCount);
        AddLevel("タイムラインを変更する", Progress.UpdateTimeline, n => Now with { Timeline = n });
        AddLevel("バトルレベルを変更する", Progress.UpdateBattleLevel, n => Now with { Battle = n });
        AddLevel("進化レベルを変更する", Progress.UpdateEvolutionLevel, n => Now with { Evolution = n });
        AddLevel("食料生産レベルを変更する", Progress.UpdateFoodProductionLevel, n => Now with { Meat = n });
        AddLevel("砦レベルを変更する", Progress.UpdateFortressLevel, n => Now with { Fortress = n });
        list.AddItem("最後のバトルをクリアする", Progress.ClearLastTimeline);
        list.AddItem("データ削除", ResetAll);

        void AddLevel(string title, Action<int> update, Func<int, Levels> outcome) =>
            list.AddInputItem(title, update, n => outcome(n).HaveMasterRows);
    }

    protected override void HandleCreated() => Title = "プレイヤー情報";

    /// <summary>An amount of coins, gems, cards or seconds: none of them can be negative.</summary>
    private static bool IsCount(int n) => n >= 0;

    private static void GoHome()
    {
        // These would follow the player out of a battle that is left this way.
        VZAudioManager.Instance.EndBGM();
        GlobalUI.I.Popup.RemoveAll();
        SceneRouter.Load(new HomeSceneContext(null, ContentType.Home, false, null, 0));
    }

    private static void AddAllCards(int count)
    {
        foreach (var cardId in CardService.I.GetAllCardIdArray())
            GiftUtility.GrantGift(RewardType.Card, cardId, count);
    }

    private static void SpeedUp(float speed)
    {
        Progress.UpdateSpeedUpTime(SpeedUpSeconds);
        Progress.UpdateInGamePlaySpeed(speed);
    }

    private static void ResetAll()
    {
        var database = SQLiteHelper.I;
        var result = database.ExecuteWithTransaction(() =>
        {
            foreach (var table in DBModel.I.Player.GetTables())
                database.DropTable(table.TableName);
        });
        if (result != SQLiteHelper.Define.SQLITE_OK)
            return;

        // Any save on the way out would bring its table back, with the records that are still in memory.
        database.Seal();
        App.Current.Quit();
    }

    /// <summary>The five levels that the home scene and a battle look up together.</summary>
    private readonly record struct Levels(int Timeline, int Evolution, int Battle, int Meat, int Fortress)
    {
        public bool HaveMasterRows =>
            EvolutionService.I.GetEvolutionDTO(Evolution, Timeline) is not null
            && BattleService.I.GetBattleDTO(Timeline, Battle, Evolution) is not null
            && MeatProductionService.I.GetMeatProductionDTO(Evolution, Meat) is not null
            && FortressService.I.GetFortressHpDTO(Evolution, Fortress) is not null;
    }
}
