namespace Shared.UI;

/// <summary>Makes popups from their templates, and blocks the input below them.</summary>
public sealed class PopupManager(Node _root, Node _inputBlockPanel) : SingletonComponent<PopupManager>
{
    private readonly List<Node> _popupStack = [];

    public bool HasPopup => _popupStack.Count > 0;

    public static PopupManager Build() =>
        Ui.Canvas("Popups", CanvasOrder.Popup)
            .With(Ui.Cover(Color.Clear).Inactive().Ref(out var blocker), Ui.Group("Root").Fill().Ref(out var root))
            .Add(new PopupManager(root, blocker));

    /// <summary>A new popup, neither initialised nor shown; null when it has no template.</summary>
    /// <param name="path">Under the popup folder; by default the class's name.</param>
    public T? Create<T>(string path = "") where T : BasePopup
    {
        var name = string.IsNullOrEmpty(path) ? typeof(T).Name : path;
        var popup = VZResource.LoadTemplate<T>($"{ResourcesData.PopupPath}/{name}")?.Create(_root);
        _inputBlockPanel.IsActive = popup is not null;
        if (popup is null)
            return null;
        popup.OnHide.Subscribe(_ => Remove(popup.Node)).AddTo(popup);
        _popupStack.Add(popup.Node);
        return popup;
    }

    /// <summary>Forgets the top popup and lets input through. Any that stays open has its own backdrop.</summary>
    public void Remove() => Remove(_popupStack.LastOrDefault());

    public void RemoveAll()
    {
        _popupStack.ForEach(popup => popup.Destroy());
        _popupStack.Clear();
        Remove();
    }

    private void Remove(Node? popup)
    {
        if (popup is not null)
            _popupStack.Remove(popup);
        Assets.ReleaseUnused();
        _inputBlockPanel.IsActive = false;
    }
}
