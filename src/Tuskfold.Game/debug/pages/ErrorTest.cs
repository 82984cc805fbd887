using Tuskfold;

namespace DebugMenu;

/// <summary>Rehearses a crash.</summary>
public sealed class ErrorTest : Menu
{
    public override void Show()
    {
        var list = CreateList();
        list.AddItem("テストクラッシュを送信する(error.log)", Crash);
        list.AddItem($"テスト用エラー({nameof(Errors)}用)", null);
    }

    protected override void HandleCreated() => Title = "エラーテスト";

    private static void Crash()
    {
        // The error log is this game's crash report, and a dead process cannot write it.
        Errors.Report("The debug menu's test crash.");
        GameHost.Current.Device.Crash();
    }
}
