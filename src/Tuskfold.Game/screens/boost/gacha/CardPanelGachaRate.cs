/*
 * Tracks progress through the current gacha level and shows it as a gauge beside the button that
 * opens the odds. UpdateModel works out the gauge and stores the level; Entry then copies that
 * level into the label, so it has to run after UpdateModel whenever the level changes.
 */
using Tuskfold.Common;
using Tuskfold.Dialog.GachaRate;

namespace Tuskfold.Card;

/// <summary>The gacha level, and how many of the draws towards the next one have been made.</summary>
public sealed class CardPanelGachaRateModel : Model
{
    public GaugeModel GaugeModel { get; } = new(0, 0);

    public int CurrentGachaId { get; private set; }

    public void UpdateModel(int currentGachaId)
    {
        var (levels, drawn) = (CardGachaService.I, PlayerCardGachaService.I.GetDrawCount());
        var next = levels.GetNextData(currentGachaId)
            ?? throw MasterRows.Missing("card_gacha", $"level {currentGachaId + 1}");
        // The draw count is a running total, so the draws spent on reaching this level are taken
        // off. With 42 draws and a total of 30 for the level, 12 is shown against next.Exp; with
        // 25 draws the difference of -5 becomes 0. A missing next row has thrown by now, leaving
        // gauge and level as they were.
        GaugeModel.UpdateValue(next.Exp, Math.Max(drawn - levels.GetTotalExp(currentGachaId), 0), levels.IsMax(drawn));
        CurrentGachaId = currentGachaId;
    }

    public GachaRateDialogData CreateGachaRateDialogData(int currentGachaId) =>
        new(currentGachaId, CardGachaRateService.I.GetAllModelArray());
}

/// <summary>The gacha level's gauge, beside a button that shows the level and opens its odds.</summary>
public sealed class CardPanelGachaRateVM(Button _gachaInfoButton, Label _gaugeInfoButtonText, GaugeVM _gauge)
    : VM<CardPanelGachaRateModel>
{
    public static CardPanelGachaRateVM Build() =>
        Ui.Row(12).Named("GachaLevel")
            .With(
                Ui.Button("Rates", Tone.Magic, 250, 58, Ui.Row(8).Fill().With(
                        Ui.Outlined("Draw level", 24).Snug(),
                        Ui.Outlined("", 30).Snug().Tinted(Tone.Go.Face).Ref(out var level),
                        Ui.Icon("Info", 32)))
                    .Ref(out var info),
                GaugeVM.Build(346, 40).Ref(out var gauge))
            .Add(new CardPanelGachaRateVM(info, level, gauge));

    public override void Init(CardPanelGachaRateModel prop)
    {
        base.Init(prop);
        _gauge.Init(prop.GaugeModel);
    }

    public void Entry() => _gaugeInfoButtonText.Text = $"{_prop.CurrentGachaId}";

    public void Exit() { }

    protected override void SetEvent() => _gachaInfoButton.OnClick.Subscribe(_ => OnClickGachaInfoButton()).AddTo(this);

    /// <summary>
    /// The level is read at the press, so the dialog opens on the one last given to UpdateModel.
    /// </summary>
    private void OnClickGachaInfoButton() =>
        DialogManager.I.RentDialog(_prop.CreateGachaRateDialogData(_prop.CurrentGachaId));
}
