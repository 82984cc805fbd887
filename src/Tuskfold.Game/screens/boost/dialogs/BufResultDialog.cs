using Tuskfold.Buf;
using Tuskfold.Card;
using Tuskfold.Gacha;

namespace Tuskfold.Dialog.GachaResult;

/// <summary>The cards that have just been gained or upgraded. Other items are passed over.</summary>
public readonly record struct BufResultDialogData(GachaItemData[] NewItemDataArray);

/// <summary>An effect's total multiplier, and how much the reported cards have added.</summary>
public readonly record struct BufResultDialogCellData(CardEffectType Type, float CurrentValue, float GrowthRate);

/// <summary>Works out what some cards have done to the multipliers.</summary>
public sealed class BufResultDialogModel : Model
{
    private readonly BufModel _bufModel = new();
    private int[] _newCardIdArray = [];

    public void UpdateData(BufResultDialogData data) => _newCardIdArray =
        [.. from item in data.NewItemDataArray where item.Data.RewardType == RewardType.Card select item.Data.ItemId];

    public BufResultDialogCellData[] CreateCellDataArray() =>
    [
        .. from card in _newCardIdArray.Select(cardId => new CardModel(cardId))
        from type in card.EffectTypes
        group GetEffectRate(card, type) by type into rates
        select new BufResultDialogCellData(
            rates.Key, _bufModel.GetEffectValue(rates.Key), rates.Aggregate((product, rate) => product * rate) - 1),
    ];

    // A new card counts with its whole rate, an upgraded one with the rise of its rate.
    private static float GetEffectRate(CardModel card, CardEffectType type)
    {
        var level = Math.Max(card.GetLevel(), 1);
        var rate = card.CardRarityModel.GetEffectRate(type, level);
        return level < 2 ? rate : rate - card.CardRarityModel.GetEffectRate(type, level - 1) + 1;
    }
}

/// <summary>Tells the player how much stronger a draw or an upgrade has made them.</summary>
public sealed class BufResultDialog(Button closeButton, DialogList<BufResultDialogCell, BufResultDialogCellData> _cells)
    : HomeDialog<BufResultDialogData>(closeButton)
{
    private readonly BufResultDialogModel _model = new();

    public static BufResultDialog Build() =>
        Ui.Group(nameof(BufResultDialog)).Fill()
            .With(
                Ui.Rays(1000, Tone.Buy.Face.WithAlpha(0.35f), secondsPerTurn: 24),
                Ui.Window("Boosted!", 590, 212, Tone.Buy).With(
                    DialogList<BufResultDialogCell, BufResultDialogCellData>.Build(68, BufResultDialogCell.Build)
                        .Ref(out var cells),
                    Ui.TextButton("OK", Tone.Go).At(Anchor.Bottom, 0, 30).Ref(out var close)))
            .Add(new BufResultDialog(close, cells));

    /// <summary>Waits for the close button; a tap on the backdrop does not count.</summary>
    public Task OnCloseButtonClickedAsync(CancellationToken token) => OnClickCloseButton.FirstAsync(token);

    protected override void OnEnter(BufResultDialogData data)
    {
        _model.UpdateData(data);
        _cells.Show(_model.CreateCellDataArray());
    }
}

/// <summary>One effect's row.</summary>
public sealed class BufResultDialogCell(
    Image _iconImage, Label _descriptionText, Label _currentValue, Label _growthRate)
    : DialogCell<BufResultDialogCellData>
{
    public static BufResultDialogCell Build() =>
        EffectRow.Build(out var icon, out var description)
            .With(
                EffectRow.Figure(134, 108, 30, Theme.Ink).Ref(out var current),
                Ui.Well().Sized(112, 44).At(Anchor.Right, -12).With(
                    Ui.Icon("Upgrade", 28).At(Anchor.Left, 10),
                    Ui.Text("", 24, Tone.Buy.Face).Fill(40, 0, 10, 0).Ref(out var growth)))
            .Add(new BufResultDialogCell(icon, description, current, growth));

    public override void OnEntry(BufResultDialogCellData data)
    {
        _iconImage.Sprite = VZResource.LoadCardEffectIcon(data.Type);
        _descriptionText.Text = Effects.Describe(data.Type);
        (_currentValue.Text, _growthRate.Text) = (Effects.Multiplier(data.CurrentValue), $"{data.GrowthRate:0.00}");
    }
}
