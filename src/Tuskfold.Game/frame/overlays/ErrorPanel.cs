namespace Shared.UI;

/// <summary>The error panel's texts. They are compiled in, since the master data may be what failed.</summary>
public sealed record ErrorWord(string Title, string Desc, string Yes = "OK")
{
    public static readonly ErrorWord Default = new("Error occurred", "Please Go to the title\nError Code {0}");
    public static readonly ErrorWord AppUpdate = new("Notice", "Please update to the latest version from the store");
    public static readonly ErrorWord MasterDataUpdate = new("New data available", "Please Go to the title");
}

/// <summary>A message over everything, which stays until its one button is pressed.</summary>
public sealed class ErrorPanel(Label _title, Label _desc, Button _btn, Label _yes) : Component
{
    public const string BOOT_SCENE_NAME = GlobalSceneName.Loading;

    /// <summary>The error that a scene shows when it cannot be built from the tables and templates.</summary>
    public const int MissingContentError = 501;

    public static ErrorPanel Build() =>
        Ui.Canvas("ErrorPanel", CanvasOrder.Error).Inactive()
            .With(
                Ui.Cover(Theme.Dim),
                Ui.Window("", 560, 440, out var title, Tone.Theirs).With(
                    Ui.Icon("Warning", 104).At(0, 106),
                    Ui.Paragraph("", 28).At(0, -18).Sized(480, 120).Ref(out var desc),
                    Ui.TextButton("OK", Tone.Go, 260, 92, out var yes).At(Anchor.Bottom, 0, 34).Ref(out var button)))
            .Add(new ErrorPanel(title, desc, button, yes));

    public void ShowPanel(string title, string desc, string yes, Action? onYes)
    {
        (_title.Text, _desc.Text, _yes.Text) = (title, desc, yes);
        _btn.RemoveListeners();
        _btn.OnClick.Subscribe(_ =>
        {
            onYes?.Invoke();
            Hide();
        });
        Node.IsActive = true;
    }

    public void ShowAppUpdate(Action? onClick) => ShowPanel(ErrorWord.AppUpdate, onClick);

    public void ShowMasterDataUpdate(Action? onClick) => ShowPanel(ErrorWord.MasterDataUpdate, onClick);

    /// <summary>Shows an error by its number. Without an action, the button goes back to the boot scene.</summary>
    public void Show(int errorId, Action? onClick = null) =>
        ShowPanel(
            ErrorWord.Default with { Desc = string.Format(ErrorWord.Default.Desc, errorId) },
            onClick ?? (() => Scenes.Load(BOOT_SCENE_NAME)));

    public void Hide() => Node.IsActive = false;

    private void ShowPanel(ErrorWord word, Action? onYes) => ShowPanel(word.Title, word.Desc, word.Yes, onYes);
}
