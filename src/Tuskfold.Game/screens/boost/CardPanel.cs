/*
 * Joins the effect board, card list, draws and draw rates into the Card sub-panel. The model works
 * out the gacha id from the player's draw count and passes it to both gacha models. The view gives
 * each part its model and relays events between them, so the parts need no knowledge of each
 * other.
 */
using Tuskfold.Buf;
using Tuskfold.Home;

namespace Tuskfold.Card;

/// <summary>The Card sub-panel's four parts, kept in step with the player's cards and draws.</summary>
public sealed class CardPanelModel(HomeSceneModel homeSceneModel) : BasePanelModel
{
    private int _gachaId;

    public BufBoardModel BufBoardModel { get; } = new();
    public CardPanelBodyModel BodyModel { get; } = new();
    public CardPanelGachaModel GachaModel { get; } = new(homeSceneModel);
    public CardPanelGachaRateModel GachaRateModel { get; } = new();

    protected override void OnUpdate()
    {
        // Must come first: both gacha models below take this id, and it can change as the draw
        // count grows.
        UpdateGachaId();
        GachaRateModel.UpdateModel(_gachaId);
        GachaModel.UpdateRateModel(_gachaId);
        BodyModel.UpdateModel();
    }

    private void UpdateGachaId() => _gachaId = CardGachaService.I.GetGachaId(PlayerCardGachaService.I.GetDrawCount());
}

/// <summary>Where cards are drawn and looked after: effect board, card list, gacha level and draws.</summary>
public sealed class CardPanelVM(
    BufBoardVM _bufBoard, CardPanelBodyVM _body, CardPanelGachaVM _gacha, CardPanelGachaRateVM _gachaRate)
    : BasePanelVM<CardPanelModel>
{
    private const float Margin = 16;

    public static CardPanelVM Build(Node freeGachaArrow) =>
        Ui.Group("Cards")
            .With(
                BufBoardVM.Build().Across(Anchor.Top, 108, 0, Margin).Ref(out var board),
                CardPanelBodyVM.Build().Fill(Margin, 118, Margin, 194).Ref(out var body),
                CardPanelGachaRateVM.Build().Across(Anchor.Bottom, 58, 126, Margin).Ref(out var rate),
                CardPanelGachaVM.Build(freeGachaArrow).Across(Anchor.Bottom, 92, 24, Margin).Ref(out var gacha))
            .Add(new CardPanelVM(board, body, gacha, rate));

    protected override void OnInit()
    {
        _bufBoard.Init(_prop.BufBoardModel);
        _body.Init(_prop.BodyModel);
        _gacha.Init(_prop.GachaModel);
        _gachaRate.Init(_prop.GachaRateModel);
        // An upgrade updates only the effect board, while a refresh from the draws renews the
        // whole panel.
        _body.OnUpgradeCard.Subscribe(_ => _bufBoard.UpdateView()).AddTo(this);
        _gacha.OnRefresh.Subscribe(_ => Refresh()).AddTo(this);
    }

    protected override void OnEntry()
    {
        _bufBoard.UpdateView();
        _body.Entry();
        _gacha.Entry();
        _gachaRate.Entry();
    }

    /// <summary>
    /// Only the card list is told of the exit; the other three parts are just brought up to date on
    /// the next entry.
    /// </summary>
    protected override void OnExit() => _body.Exit();
}
