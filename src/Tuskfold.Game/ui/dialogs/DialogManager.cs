namespace Shared.UI;

/// <summary>Tells a scene's <see cref="DialogManager"/> which dialogs the scene has.</summary>
public abstract class BaseDialogResourceData
{
    /// <summary>Registers each template through <see cref="DialogManager.AddPoolController"/>.</summary>
    public abstract void Bind();
}

/// <summary>A scene's dialog layer: the parent of its dialogs and backdrops, with a pool for each data type.</summary>
public sealed class DialogManager(
    Template<DialogBlackPanel> _blackPanelPrefab, BaseDialogResourceData _dialogResourceData)
    : SingletonComponent<DialogManager>
{
    private OrderedDictionary<string, IDialogPoolController> _dialogPoolControllerMap = null!;
    private DialogBlackPanelPoolController _blackPanelPoolController = null!;
    private Action? _onDiscard;

    // It never goes down, so each dialog lands on top of those before it.
    private int _sortedOrder;

    /// <summary>The layer, on a canvas of its own, for a scene's tree.</summary>
    public static DialogManager Build(BaseDialogResourceData resourceData) =>
        Ui.Canvas("Dialogs", CanvasOrder.Dialog)
            .Add(new DialogManager(Template.Of(DialogBlackPanel.Build), resourceData));

    /// <summary>Must come before any other use.</summary>
    public void Initialize()
    {
        _dialogPoolControllerMap = [];
        _blackPanelPoolController = new(_blackPanelPrefab, Node);
        _onDiscard = null;
        _dialogResourceData.Bind();
    }

    public void AddPoolController<TDialog, TDialogData>(Template<TDialog> dialog)
        where TDialog : BaseDialog<TDialogData>
    {
        var controller = new DialogPoolController<TDialogData>(dialog.As<BaseDialog<TDialogData>>()!, Node);
        _onDiscard += controller.Discard;
        _dialogPoolControllerMap.Add(typeof(TDialogData).Name, controller);
    }

    /// <summary>Null when another data type of the same name is registered.</summary>
    public DialogPoolController<TDialogData>? GetPoolController<TDialogData>() =>
        _dialogPoolControllerMap[typeof(TDialogData).Name] as DialogPoolController<TDialogData>;

    /// <summary>Opens the dialog of this data type, and answers it while it is still coming in.</summary>
    public BaseDialog<TDialogData> RentDialog<TDialogData>(TDialogData data)
    {
        var dialog = GetPoolController<TDialogData>()!.Rent(data, _sortedOrder);
        _sortedOrder = dialog.SortedOrder;
        return dialog;
    }

    /// <summary>The same; null when the dialog is not a <typeparamref name="TDialog"/>.</summary>
    public TDialog? RentDialog<TDialog, TDialogData>(TDialogData data) where TDialog : BaseDialog<TDialogData> =>
        RentDialog(data) as TDialog;

    public void ReturnDialog<TDialogData>(BaseDialog<TDialogData> dialog) =>
        GetPoolController<TDialogData>()!.Return(dialog);

    public DialogBlackPanel RentBlackPanel(Action onClickBlackPanelButton, int siblingIndex) =>
        _blackPanelPoolController.Rent(onClickBlackPanelButton, siblingIndex);

    public void ReturnBlackPanel(DialogBlackPanel button) => _blackPanelPoolController.Return(button);

    public void RefreshAll()
    {
        foreach (var controller in _dialogPoolControllerMap.Values)
            controller.RefreshAll();
    }

    /// <summary>Closes every dialog and empties every pool.</summary>
    public void Discard() => _onDiscard?.Invoke();
}
