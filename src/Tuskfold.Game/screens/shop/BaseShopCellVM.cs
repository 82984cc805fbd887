namespace Tuskfold.Shop;

/// <summary>A cell of the size its layout row asks for. It keeps the busy indicator up while its buy runs.</summary>
public abstract class BaseShopCellVM : VM<BaseShopCellModel>
{
    private Action? _onBuy;

    public override void Init(BaseShopCellModel prop)
    {
        base.Init(prop);
        Node.Sized(prop.LayoutModel.Width, prop.LayoutModel.Height);
        OnInitialize();
    }

    public void Entry()
    {
        UpdateCell();
        OnEntry();
    }

    public void Exit() => OnExit();

    public void UpdateCell()
    {
        _prop.UpdateShopData();
        Node.IsActive = _prop.CanBuy() || !_prop.ExistShopData;
    }

    /// <param name="onBuy">Runs after every finished buy, whatever its outcome.</param>
    public void RegisterBuyAction(Action onBuy) => _onBuy = onBuy;

    protected override void Bind() => _prop.BuyState.Subscribe(OnChangedState).AddTo(this);

    protected virtual void OnInitialize() { }

    protected virtual void OnEntry() { }

    protected virtual void OnExit() { }

    protected virtual void OnChangedBuyState(ShopBuyStateType state) { }

    private void OnChangedState(ShopBuyStateType state)
    {
        if (state == ShopBuyStateType.Start)
        {
            GlobalUI.I.Loading.Show();
        }
        else if (state != ShopBuyStateType.None)
        {
            UpdateCell();
            GlobalUI.I.Loading.Hide();
            _onBuy?.Invoke();
        }

        OnChangedBuyState(state);
    }
}

/// <summary>A spacer.</summary>
public sealed class EmptyShopCellVM : BaseShopCellVM
{
    public static BaseShopCellVM Build() => Ui.Group("Spacer").Add(new EmptyShopCellVM());
}

/// <summary>A separator, drawn as the shelf that the row above stands on.</summary>
public sealed class LineShopCellVM : BaseShopCellVM
{
    public static BaseShopCellVM Build() =>
        Ui.Group("Shelf")
            .With(
                Bracket().At(Anchor.TopLeft, 48, -10),
                Bracket().At(Anchor.TopRight, -48, -10),
                Ui.Box(Tone.Wood.Lip, 11, Theme.Line).Across(Anchor.Top, 28, y: Theme.Line)
                    .With(Ui.Box(Tone.Wood.Face, 5).Fill(Theme.Line, Theme.Line, Theme.Line, 11)))
            .Add(new LineShopCellVM());

    private static Box Bracket() => Ui.Box(Tone.Wood.Lip, 10, Theme.Line).Sized(28);
}
