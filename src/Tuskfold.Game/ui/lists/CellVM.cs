namespace Shared.UI.List;

/// <summary>Shows one item, as a list's row or a grid's cell. It is given another each time it is reused.</summary>
public class CellVM<TCellModel>(BaseButton? _btn = null) : RecycledRow
{
    protected TCellModel _prop = default!;

    private Action<TCellModel>? _onClick;

    public virtual void Init(TCellModel data, Action<TCellModel>? onClick) => (_prop, _onClick) = (data, onClick);

    public virtual void Show() => this.SetActive(true);

    public virtual void Hide() => this.SetActive(false);

    public void OnClick() => _onClick?.Invoke(_prop);

    protected override void HandleCreated() => _btn?.OnClick.Subscribe(_ => OnClick()).AddTo(this);
}
