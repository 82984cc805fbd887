/*
 * Shows one card enlarged, with its effects now and a level higher, and lets the player upgrade
 * it. OnEnter has the model set up fresh card and gauge models, hands them to the views, and then
 * fills the gauge, the rows and the button's state from them. A press of the button goes through
 * the model, which decides whether the upgrade may happen. If it does, the result dialog is opened
 * and the opener is told through its callback.
 */
using Tuskfold.Buf;
using Tuskfold.Card;
using Tuskfold.Common;

namespace Tuskfold.Dialog.CardDetail;

/// <summary>A card at large, with what it does now, what it will do a level higher, and the button for that.</summary>
public sealed class CardDetailDialog(
    Button closeButton, CardVM _card, GaugeVM _gauge, Label _nameText, Label _rarityText, Graphic _rarityPlate,
    Label _descriptionText, DialogList<CardDetailDialogCell, CardDetailDialogCellData> _cells, Button _upgradeButton)
    : HomeDialog<CardDetailDialogData>(closeButton)
{
    private readonly CardDetailDialogModel _model = new();
    /// <summary>
    /// Null if the opener does not want to hear of upgrades. It is replaced at each opening, so an
    /// earlier opener is no longer called.
    /// </summary>
    private Action<CardDetailDialogModel>? _onUpgrade;

    public static CardDetailDialog Build() =>
        Ui.Group(nameof(CardDetailDialog)).Fill()
            .With(Ui.Window("", 590, 530, out var name).With(
                CardVM.Build(1.6f).At(Anchor.TopLeft, 28, -76).Ref(out var card),
                Ui.Group("About").Sized(296, 282).At(Anchor.TopRight, -28, -76).With(
                    Ui.Box(default, 999, 4).Sized(190, 50).At(Anchor.Top).Ref(out var plate)
                        .With(Ui.Outlined("", 28).Fill().Ref(out var rarity)),
                    Ui.Paragraph("", 23).Fill(0, 58, 0, 80).Ref(out var description),
                    Ui.Caption("Copies to next level").Across(Anchor.Bottom, 28, 46),
                    GaugeVM.Build(260, 40).At(Anchor.Bottom).Ref(out var gauge)),
                DialogList<CardDetailDialogCell, CardDetailDialogCellData>.Build(380, CardDetailDialogCell.Build)
                    .Ref(out var cells),
                Ui.TextButton("Upgrade", Tone.Buy, 320, 92).Named("Upgrade card")
                    .At(Anchor.Bottom, 0, 30).Ref(out var upgrade),
                Ui.CloseButton().Ref(out var close)))
            .Add(new CardDetailDialog(close, card, gauge, name, rarity, plate, description, cells, upgrade));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _upgradeButton.OnClick.Subscribe(_ => OnClickUpgradeButton()).AddTo(this);
    }

    protected override void OnEnter(CardDetailDialogData data)
    {
        // Setup makes new model objects, so both views must be given them again below, or they
        // would stay bound to the card shown before.
        _model.Setup(data.CardId);
        _onUpgrade = data.OnUpgrade;
        _card.Init(_model.CardModel);
        _gauge.Init(_model.GaugeModel);

        var card = _model.CardModel.CardData;
        (_nameText.Text, _descriptionText.Text) = (card.Name, card.Description);
        (_rarityText.Text, _rarityPlate.Color) = ($"{card.RarityType}", _model.CardModel.RarityColor);
        // Setup leaves the gauge at 0 of 0. This fills it from the player's cards and must come
        // before UpdateUpgradeButton, which asks the gauge whether it is full.
        _model.UpdateModel();
        UpdateCell();
        UpdateUpgradeButton();
    }

    /// <summary>
    /// The model takes the first rate at its current level and the second one level higher, so a
    /// card at level 3 shows its rates for 3 and 4. The model's level must be up to date before
    /// this runs.
    /// </summary>
    private void UpdateCell() => _cells.Show(_model.CreateCellData());

    /// <summary>
    /// Experience is what the copies are worth less what earlier levels cost: 5 copies worth 10
    /// each, with 30 already spent, leave 20 towards the next level.
    /// </summary>
    private void UpdateUpgradeButton() => _upgradeButton.IsInteractable = _model.GaugeModel.IsFull();

    private void OnClickUpgradeButton()
    {
        // Upgrade rereads the gauge before it adds a level, so a press that comes when the gauge
        // is not full ends here, with no result dialog and no callback.
        if (!_model.Upgrade())
            return;
        Refresh();
        // The result dialog reads the stored level, so this has to follow the upgrade. It reports
        // the rise over the level before: a rate that goes from 1.10 to 1.25 is shown as a growth
        // of 0.15.
        DialogManager.I.RentDialog(_model.CreateBufResultDialogData());
        // By now the new level is stored, so a list cell that rereads its card in this callback
        // gets the new figures.
        _onUpgrade?.Invoke(_model);
    }
}

/// <summary>One effect's row.</summary>
public sealed class CardDetailDialogCell(
    Image _iconImage, Label _descriptionText, Label _beforeRateText, Label _afterRateText)
    : DialogCell<CardDetailDialogCellData>
{
    /// <summary>
    /// Measured from the row's right edge, the new figure takes 16 to 108, the arrow 111 to 141 and
    /// the old figure 150 to 242. Widening one of them means moving its neighbours.
    /// </summary>
    public static CardDetailDialogCell Build() =>
        EffectRow.Build(out var icon, out var description)
            .With(
                EffectRow.Figure(150, 92, 28, Theme.Ink).Ref(out var before),
                Ui.Icon("Arrow", 30).At(Anchor.Right, -111),
                EffectRow.Figure(16, 92, 28, Tone.Buy.Lip).Ref(out var after))
            .Add(new CardDetailDialogCell(icon, description, before, after));

    /// <summary>
    /// A pooled row keeps what it last showed, so each of its four parts is overwritten. The
    /// description arrives ready from the model, while the icon is loaded here by effect type.
    /// </summary>
    public override void OnEntry(CardDetailDialogCellData data)
    {
        _iconImage.Sprite = VZResource.LoadCardEffectIcon(data.CardEffectType);
        _descriptionText.Text = data.Description;
        _beforeRateText.Text = Effects.Multiplier(data.BeforeRate);
        _afterRateText.Text = Effects.Multiplier(data.AfterRate);
    }
}
