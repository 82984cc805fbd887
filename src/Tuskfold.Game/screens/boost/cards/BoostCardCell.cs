/*
 * Draws one card of the list over its experience gauge, and opens the card's detail dialog on a
 * tap. The owner marks ownership with SetActive and then calls Entry, which hides the cell or
 * rereads level and experience into the models that Init gave to the card and gauge views. An
 * upgrade made in the dialog comes back through a callback, which refreshes this cell and passes
 * the card on through OnUpgrade.
 */
using Tuskfold.Common;
using Tuskfold.Dialog.CardDetail;

namespace Tuskfold.Card;

/// <summary>One place in the card list, which is filled once the player owns its card.</summary>
public sealed class BoostCardCellModel : Model
{
    public BoostCardCellModel(int cardId)
    {
        CardModel = new(cardId);
        // Both getters read CardModel, so it has to be set first. For a card that is not owned
        // they give 0 and 0, which stand until UpdateModel runs.
        GaugeModel = new(GetMaxExp(), GetCurrentExp());
    }

    public bool IsActive { get; private set; }

    public CardModel CardModel { get; }

    public GaugeModel GaugeModel { get; }

    public int CardId => CardModel.CardData.CardId;

    public int GetCurrentExp() => CardModel.GetCurrentExp();

    public int GetMaxExp() => CardModel.GetMaxExp();

    public void SetActive(bool isActive) => IsActive = isActive;

    public void UpdateModel() => CardModel.UpdateProgress(GaugeModel);

    public CardDetailDialogData CreateDetailDialogData(Action<CardDetailDialogModel> onUpgrade) =>
        new(CardId, onUpgrade);
}

/// <summary>A card over its experience gauge. A tap opens its details.</summary>
public sealed class BoostCardCellVM(CardVM _card, GaugeVM _gauge, Button _detailButton) : VM<BoostCardCellModel>
{
    public static readonly Vector2 Size = new(CardVM.Width, CardVM.Height + 34);

    private readonly Subject<CardModel> _onUpgrade = new();

    public Observable<CardModel> OnUpgrade => _onUpgrade;

    public static BoostCardCellVM Build() =>
        Ui.FlatButton(
                "Card",
                CardVM.Build().At(Anchor.Top).Ref(out var card),
                Ui.Box(Theme.Panel, 999).Sized(CardVM.Width - 4, 32).At(Anchor.Bottom, 0, -1)
                    .With(GaugeVM.Build(CardVM.Width - 8, 28).Ref(out var gauge)))
            .Ref(out var button)
            .Add(new BoostCardCellVM(card, gauge, button));

    public override void Init(BoostCardCellModel prop)
    {
        base.Init(prop);
        Node.Name = prop.CardModel.CardData.Name;
        _card.Init(prop.CardModel);
        _gauge.Init(prop.GaugeModel);
    }

    public void Entry()
    {
        Node.IsActive = _prop.IsActive;
        // A card that is not owned has no progress to reread, so its models are left as they are.
        if (_prop.IsActive)
            _prop.UpdateModel();
    }

    public void Refresh() => Entry();

    public void Exit() => Node.IsActive = false;

    protected override void SetEvent() => _detailButton.OnClick.Subscribe(_ => OnClickDetailButton()).AddTo(this);

    private void OnClickDetailButton() => DialogManager.I.RentDialog(_prop.CreateDetailDialogData(_ =>
    {
        // The refresh comes first so that subscribers to OnUpgrade receive a card whose level has
        // already been reread.
        Refresh();
        _onUpgrade.OnNext(_prop.CardModel);
    }));
}
