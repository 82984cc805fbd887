/*
 * Builds a cell for each card id that the card service lists, and shows those that the player
 * owns, or a notice if there are none. UpdateModel marks the owned cards and Entry shows the cells
 * by those marks, so a newly drawn card appears only after both have run, in that order. Exit
 * hides the cells but keeps them for the next Entry. Upgrades from the separate cells are merged
 * into OnUpgradeCard.
 */
namespace Tuskfold.Card;

/// <summary>A cell for every card there is, in table order.</summary>
public sealed class CardPanelBodyModel : Model
{
    /// <summary>
    /// The cells are made with the model, so the card tables must be loaded by then. CardModel
    /// throws if a card or its rarity has no row, and one such card stops the whole list from being
    /// built.
    /// </summary>
    public BoostCardCellModel[] CardCellModelArray { get; } =
        [.. CardService.I.GetAllCardIdArray().Select(cardId => new BoostCardCellModel(cardId))];

    public void UpdateModel()
    {
        foreach (var cell in CardCellModelArray)
            cell.SetActive(PlayerCardService.I.HasCard(cell.CardId));
    }
}

/// <summary>The scrolling list of the player's cards.</summary>
public sealed class CardPanelBodyVM(Template<BoostCardCellVM> _cellPrefab, ScrollView _scrollRect, Node _emptyNotice)
    : VM<CardPanelBodyModel>
{
    private readonly Subject<CardModel> _onUpgradeCard = new();
    private BoostCardCellVM[] _cardCellArray = [];

    public Observable<CardModel> OnUpgradeCard => _onUpgradeCard;

    public static CardPanelBodyVM Build() =>
        Ui.Well(24).Named("CardList")
            .With(
                Ui.Group("Empty").Ref(out var empty).With(
                    Ui.Icon("CardBack", 150).At(-74, 52).Rotated(16),
                    Ui.Icon("CardBack", 150).At(74, 52).Rotated(-16),
                    Ui.Icon("CardBack", 164).At(0, 68),
                    Ui.Text("No cards yet", Theme.LargeText, Color.White).Sized(540, 44).At(0, -66),
                    Ui.Paragraph("Every card you draw makes your herd stronger.", 22, Theme.PaperShade)
                        .Sized(560, 32).At(0, -108)),
                Ui.Scroll(new Grid(4, BoostCardCellVM.Size, new(9, 18)) { Padding = 14, FitsContent = true })
                    .Fill(0, 4, 0, 4).Ref(out var scroll))
            .Add(new CardPanelBodyVM(Template.Of(BoostCardCellVM.Build), scroll, empty));

    public override void Init(CardPanelBodyModel prop)
    {
        base.Init(prop);
        _cardCellArray = [.. prop.CardCellModelArray.Select(CreateCardCell)];
    }

    public void Entry()
    {
        foreach (var cell in _cardCellArray)
            cell.Entry();
        // The notice goes by the same flags that the cells have just used, so it appears exactly
        // when no cell is marked as owned.
        _emptyNotice.IsActive = !_prop.CardCellModelArray.Any(cell => cell.IsActive);
    }

    public void Exit()
    {
        foreach (var cell in _cardCellArray)
            cell.Exit();
    }

    private BoostCardCellVM CreateCardCell(BoostCardCellModel model)
    {
        var cell = _cellPrefab.Create(_scrollRect.Content);
        cell.Init(model);
        // The subscription is tied to the cell and ends with it, rather than lasting as long as
        // the panel.
        cell.OnUpgrade.Subscribe(_onUpgradeCard.OnNext).AddTo(cell);
        return cell;
    }
}
