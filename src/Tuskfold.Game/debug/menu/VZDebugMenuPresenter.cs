namespace DebugMenu;

/// <summary>The debug menu's button and its list of sub-menus. The boot scene makes it, and it outlives that.</summary>
public sealed class VZDebugMenuPresenter(Node _root, Button _menuButton) : Menu
{
    private readonly List<Menu> _menus = [];

    /// <summary>Closes every open list.</summary>
    public static Subject<Unit> OnCloseMenu => App.Current.Get<Signals>().CloseMenu;

    /// <summary>The button hangs from the top edge, above the header's title: no screen has a control there.</summary>
    public static VZDebugMenuPresenter Build() =>
        Ui.Canvas("DebugMenu", CanvasOrder.Debug)
            .With(
                Ui.Group("Lists").Fill().Ref(out var root),
                Ui.FlatButton("Debug",
                        Ui.Box(Tone.Magic.Lip, 14, 3).Fill(0, -16, 0, 20),
                        Ui.Row(4).Across(Anchor.Top, 28).With(
                            Ui.Icon("Bug", 26), Ui.Text("Debug", Theme.SmallText, Color.White).Snug()))
                    .At(Anchor.Top).Sized(128, 52).Inactive().Ref(out var button))
            .Add(new VZDebugMenuPresenter(root, button));

    public T AddMenu<T>() where T : Menu, new()
    {
        var menu = Node.Add(new T());
        _menus.Add(menu);
        return menu;
    }

    public override void Show()
    {
        Root.IsActive = true;
        var list = CreateList();
        foreach (var menu in _menus)
        {
            menu.Root = _root;
            list.AddMenu(menu.Title!, menu.Show);
        }
    }

    protected override void HandleStarted()
    {
        // The boot scene was loaded again.
        if (Scenes.FindAll<VZDebugMenuPresenter>().Any(other => other != this))
        {
            Node.Destroy();
            return;
        }

        Node.KeepAcrossScenes();
        Root = _root;
        AddMenu<InGame>();
        AddMenu<Player>();
        AddMenu<ManualTimeMenu>();
        AddMenu<Ad>();
        AddMenu<MasterData>();
        AddMenu<ErrorTest>();
        AddMenu<Setting>();
        AddMenu<Mission>();

        _menuButton.OnClick.DefendChattering().Subscribe(_ => Show()).AddTo(this);
        OnCloseMenu.Subscribe(_ => _root.GetAll<ListView>().ForEach(list => list.Node.Destroy())).AddTo(this);

        // The rows use the game's services, which are ready only once start-up has finished.
        Scenes.OnLoaded.Subscribe(scene => _menuButton.SetActive(scene != GlobalSceneName.Loading)).AddTo(this);
    }

    private sealed class Signals
    {
        public Subject<Unit> CloseMenu { get; } = new();
    }
}
