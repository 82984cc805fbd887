/*
 * Builds a list of debug rows that act on AdService directly, except for the ad-free toggle, which
 * starts from the flag held in DebugService and writes each change back to it.
 */
namespace DebugMenu;

/// <summary>Shows each kind of ad, and the mediation service's own page.</summary>
public sealed class Ad : Menu
{
    public override void Show()
    {
        var list = CreateList();
        list.AddItem("ヘッダーバナーの表示・非表示", null, isOn: true);
        list.AddItem("フッターバナーを表示・非表示", SwitchBanner, isOn: true);
        list.AddItem("インステ広告を表示する", () => AdService.I.ShowFullScreenAd());
        list.AddItem("動画リワード広告を表示する", () => AdService.I.ShowRewardVideoAd());
        list.AddItem(
            "広告のデバックモード(表示しない)",
            isOn => DebugService.IsDebugRemoveAdMode = isOn,
            DebugService.IsDebugRemoveAdMode);
        // The method group fixes the AdService instance when the list is built, whereas the
        // lambdas above look it up at each press.
        list.AddItem($"{AdDebuggerPage.Title}の表示", AdService.I.ShowMediationDebugger);
    }

    protected override void HandleCreated() => Title = "広告";

    private static void SwitchBanner(bool isOn)
    {
        if (isOn)
            AdService.I.ShowBannerBottom();
        else
            AdService.I.HideBannerBottom();
    }
}
