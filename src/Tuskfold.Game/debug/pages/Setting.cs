namespace DebugMenu;

/// <summary>Opens the two consent popups, whatever the time zone.</summary>
public sealed class Setting : Menu
{
    public override void Show()
    {
        var list = CreateList();
        list.AddItem("利用規約ポップアップを表示する", () => Open<ConfirmationOfTermsPopup>(ConfirmationOfTermsPopup.Path));
        list.AddItem("GDPRポップアップを表示する", () => Open<GDPRConfigPopup>(GDPRConfigPopup.Path));
    }

    protected override void HandleCreated() => Title = "設定";

    private void Open<T>(string path) where T : BasePopup
    {
        var popup = GlobalUI.I.Popup.Create<T>(path)!;
        popup.Show();

        // The lists lie over every popup, so they step aside for this one.
        Root.IsActive = false;
        Disposable.Create(() => Root.IsActive = true).AddTo(popup);
    }
}
