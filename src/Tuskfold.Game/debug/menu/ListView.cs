namespace DebugMenu;

/// <summary>A window of rows, in the order they were added. It is as tall as they are, or else it scrolls.</summary>
public sealed class ListView(ScrollView _scroll, Button _closeButton, Node window, Label heading, Label emptyNote)
    : Component, ILayout
{
    public const string Folder = "Prefabs/Debug";
    public const string ListPath = Folder + "/List";

    // The header's balances stay in sight above the window, and the ad banner below it.
    private const float SpaceAbove = 130, SpaceBelow = 44;
    private const float TopBorder = 58, Border = 18, LeastRowsHeight = 110;

    public string Heading
    {
        get => heading.Text;
        set => heading.Text = value;
    }

    /// <summary>A row that opens a sub-menu.</summary>
    public void AddMenu(string title, Action show) =>
        AddItem(title, show).With(Ui.Icon("Arrow", 34).At(Anchor.Right, -20));

    public Item AddItem(string title, Action? action) => AddRow<Item>(row => row.Init(title, action));

    public void AddItem(string title, Action<bool>? action, bool isOn, ToggleGroup? group = null) =>
        AddRow<ToggleItem>(row => row.Init(title, action, isOn, group));

    /// <param name="accepts">Which numbers reach the action; by default all.</param>
    public InputFieldItem AddInputItem(string title, Action<int>? action, Predicate<int>? accepts = null) =>
        AddRow<InputFieldItem>(row => row.Init(title, action, accepts));

    public InputTextFieldItem AddInputItem(string title, Action<string>? action) =>
        AddRow<InputTextFieldItem>(row => row.Init(title, action));

    public ChangeValueItem AddChangeValueItem(string title, Action<bool>? action) =>
        AddRow<ChangeValueItem>(row => row.Init(title, action));

    void ILayout.Arrange() => window.Height = Math.Min(
        TopBorder + Math.Max(_scroll.Content.Height, LeastRowsHeight) + Border, Node.Height - SpaceAbove - SpaceBelow);

    protected override void HandleStarted() =>
        _closeButton.OnClick.DefendChattering().Subscribe(_ => Node.Destroy()).AddTo(this);

    [Template(ListPath)]
    private static ListView Build() =>
        Ui.Group("List").Fill()
            .With(
                Ui.Cover(Theme.Dim.WithAlpha(0.5f)),
                Ui.Window("", 612, 0, out var heading, Tone.Magic).At(Anchor.Top, 0, -SpaceAbove).Ref(out var window)
                    .With(
                        Ui.Well(18).Fill(Border, TopBorder, Border, Border).With(
                            Ui.Text("項目なし", Theme.BodyText, Tone.Off.Face).Ref(out var emptyNote),
                            Ui.ScrollColumn(spacing: 6, padding: 12).Fill().Ref(out var scroll)),
                        Ui.CloseButton().At(-36, -12).Ref(out var close)))
            .Add(new ListView(scroll, close, window, heading, emptyNote));

    // A row's template has the name of its class.
    private T AddRow<T>(Action<T> init) where T : Item
    {
        var row = VZResource.LoadTemplate<T>($"{Folder}/{typeof(T).Name}")!.Create(_scroll.Content);
        init(row);
        emptyNote.SetActive(false);
        return row;
    }
}
