/*
 * Each test opens pages of the debug menu, works their rows as a developer would and then checks
 * the result outside the menu, in DebugService, the mission services or the simulated device.
 * Together they cover the time, advertising, master data, settings, error and mission pages. The
 * base class supplies the running game and the Open, Press, Enter and Row helpers.
 */
namespace Tuskfold.Game.Tests;

public sealed class OtherPageTests : DebugMenuTest
{
    [Fact]
    public void TheTimePageStoresAnOffsetAndGoesOnShowingTheRealClock()
    {
        // The date is chosen for its month end. One month after 31 January is cut to 28 February,
        // and one day less is 27 February, 27 days after the start.
        Game.Clock.UtcNow = new(2031, 1, 31, 12, 0, 0, TimeSpan.Zero);
        Open("時刻設定");
        var clock = Row("設定時刻").Node.GetAll<Label>()[0];
        Assert.Equal(Color.White, clock.Color);

        Game.Tap("月: 1/Plus");
        Game.Tap("日: 31/Minus");
        Assert.Equal(27, Math.Round(TimeSpan.FromSeconds(DebugService.GetManualDiffTime()).TotalDays));
        Game.Clock.UtcNow = new(2031, 3, 4, 5, 6, 7, TimeSpan.Zero);
        Game.Step();
        // The rows follow the real clock even with an offset stored; only the green colour tells
        // that there is one.
        Assert.Equal(("設定時刻: 2031/03/04 05:06:07", new Color(0, 1, 0)), (clock.Text, clock.Color));
        Assert.Equal(("月: 3", "秒: 7"), (Row("月").Title, Row("秒").Title));

        Press("サーバー時刻と同期");
        Assert.Equal((Color.White, 0), (clock.Color, DebugService.GetManualDiffTime()));
    }

    [Fact]
    public void TheSwitchesAndTheEnvironmentAreStoredButChangeNothing()
    {
        Assert.Equal((false, false, false, "dev"), Stored());
        Open("広告");
        Game.Tap("広告のデバックモード(表示しない)");
        Open("マスタ");
        Game.Tap("testOマスタを読み込む");
        // Choosing a master environment quits the app, so the stored values are read after a
        // relaunch. The page still names "prd" then, although "testO" is stored.
        Assert.True(Game.App.IsQuitting);

        Game.Relaunch();
        Assert.Equal((true, true, true, "testO"), Stored());
        Open("マスタ");
        Assert.Equal("マスタ環境: prd", Row("マスタ環境").Title);
        Game.Tap("マスタ毎回更新");
        Assert.False(DebugService.IsMasterEveryTimeUpdate);

        static (bool, bool, bool, string) Stored() => (
            DebugService.IsDebugRemoveAdMode, DebugService.IsForceUpdateMaster,
            DebugService.IsMasterEveryTimeUpdate, DebugService.MasterEnv);
    }

    [Fact]
    public void AdsAndPopupsComeUpInReachAndGiveTheMenuBack()
    {
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Open("広告");
        Game.Tap("インステ広告を表示する");
        Game.Tap("AdPlacard/Close");
        Game.Tap("動画リワード広告を表示する");
        Game.Tap("AdPlacard/Collect");
        // Only the collected reward ad counts; the interstitial closed before it adds nothing.
        Assert.Equal(1, TotalCount(MissionKey.RewardAds));
        Game.Tap("Ad Debuggerの表示");
        Game.Tap("AdDebuggerPage/Close");

        Open("設定");
        Game.Tap("利用規約ポップアップを表示する");
        Game.Tap("I agree to all");
        Game.Tap("ConfirmationOfTermsPopup/OK");
        Game.Tap("GDPRポップアップを表示する");
        Game.Tap("GDPRConfigPopup/OK");
        Game.Tap("SettingList/Close");
    }

    [Fact]
    public void TheTestCrashIsLoggedBeforeTheProcessEnds()
    {
        Open("エラーテスト");
        Press("テスト用エラー(Errors用)");
        Assert.False(Game.Device.HasCrashed);

        // The crash row logs an error, which has to be expected here, and the text must already be
        // in the file when the process is gone.
        Game.ExpectErrors(() => Game.Tap("テストクラッシュを送信する(error.log)"));
        Assert.True(Game.Device.HasCrashed);
        Assert.Contains("test crash", File.ReadAllText(DataFile("error.log")));
    }

    [Fact]
    public void TheMissionPageCountsTheTypedKey()
    {
        Open("ミッション");
        Enter("指定したキーの値を1増やす", MissionKey.RewardAds);
        // The typed key stays in the row, so a second submit counts it again.
        Game.Tap("指定したキーの値を1増やす/Submit");
        Assert.Equal((2, 2), Counts());
        // A failure ends the run of successes but leaves the total: (2, 2) becomes (2, 0).
        Enter("指定したキーで失敗して更新する", MissionKey.RewardAds);
        Assert.Equal((2, 0), Counts());
        Press("全てのキーをリセットする");
        Assert.Equal((0, 0), Counts());

        // Switched off first, so that the last assertion shows that the row switched it on.
        DailyMissionService.I.SetEnable(false);
        Press("デイリーミッション有効化");
        Press("デイリーミッション進捗一覧");
        Press("デイリーミッションを更新する");
        Assert.True(DailyMissionService.I.Enable);

        static (int, int) Counts() => (
            TotalCount(MissionKey.RewardAds),
            MissionKeyService.I.GetCount(MissionKey.RewardAds, MissionCountType.Continue));
    }
}
