/*
 * Joins the shop's model to its scrolling column of offers. Init fills the view from the model's
 * list; later changes to that list reach the cells through OnOffersChanged, and the ad count and
 * reset time through ShowAllowances. Buy clicks and finished purchases go the other way, into the
 * model. A separate flag can hold the column at a stored position.
 */
using System.Collections.Specialized;

namespace VZ;

/// <summary>Keeps the kit's shop list in step with its model, and hands its buy clicks on.</summary>
public sealed class ShopVM(ShopScrollView _scrollView, ScrollView _scrollRect) : VM<ShopModel>
{
    private bool _isInputBlock;
    private float _verticalNormalizedPosition;

    public static ShopVM Build() =>
        Ui.ScrollColumn(spacing: 14, padding: 14).Named("Offers").Ref(out var scroll)
            .Add(new ShopScrollView(scroll.Content)).Ref(out var list)
            .Add(new ShopVM(list, scroll));

    public override void Init(ShopModel prop)
    {
        _scrollView.Init([.. prop.Datas]);
        base.Init(prop);
    }

    public void SetLoading(bool isLoading)
    {
        if (isLoading)
            GlobalUI.I.Loading.Show();
        else
            GlobalUI.I.Loading.Hide();
        _scrollView.SetInput(!isLoading);
    }

    /// <param name="isBlock">True freezes the column where it is.</param>
    public void SetDragEnable(bool isBlock)
    {
        _isInputBlock = isBlock;
        _scrollRect.StopMovement();
        _verticalNormalizedPosition = _scrollRect.NormalizedPosition;
    }

    protected override void Bind()
    {
        INotifyCollectionChanged offers = _prop.Datas;
        offers.CollectionChanged += OnOffersChanged;
        // A plain event returns nothing to pass to AddTo, so the handler is taken off here;
        // otherwise the list would go on calling a destroyed view.
        Node.OnDestroyed(() => offers.CollectionChanged -= OnOffersChanged);
        _prop.RemainAdCount.Subscribe(_ => ShowAllowances()).AddTo(this);
        _prop.DailyResetTime.Subscribe(_ => ShowAllowances()).AddTo(this);
        _prop.IsLoading.Subscribe(SetLoading).AddTo(this);
    }

    protected override void SetEvent()
    {
        _scrollView.OnClickBuy.Subscribe(_prop.Buy).AddTo(this);
        MessageBroker.Receive<OnCompletePurchaseMessage>()
            .Subscribe(message => _prop.RemoveShopItem(message.Shop.Id)).AddTo(this);
    }

    protected override void HandleUpdate()
    {
        if (!_isInputBlock)
            return;
        _scrollRect.StopMovement();
        _scrollRect.NormalizedPosition = _verticalNormalizedPosition;
    }

    private void OnOffersChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        // A replacement carries both lists. The old cell goes first, so that a new offer with the
        // same id is not the one removed.
        if (change.OldItems is [ShopData removed])
            _scrollView.RemoveCell(removed.ShopId);
        if (change.NewItems is [ShopData added])
            _scrollView.AddCell(added);
        ShowAllowances();
    }

    private void ShowAllowances()
    {
        _scrollView.SetAllowances(_prop.RemainAdCount.CurrentValue, _prop.DailyResetTime.CurrentValue);
        // Input comes after the allowances because ShopCoinCellView.SetInput reads the stored ad
        // count. Checking IsLoading keeps a refresh during loading from switching the buttons back
        // on.
        _scrollView.SetInput(!_prop.IsLoading.CurrentValue);
    }
}
