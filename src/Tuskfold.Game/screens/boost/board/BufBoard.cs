/*
 * Shows a row of effect icons, each over the multiplier that BufModel gives for it, and a button
 * that opens the boost detail dialog. Build makes one blank cell for each effect in Effects.All,
 * and Init then gives the cells their effects and first figures. Nothing here listens for changes
 * to the cards, so the owner has to call UpdateView after one, and only once Init has run.
 */
using Tuskfold.Dialog.BoostDetail;

namespace Tuskfold.Buf;

/// <summary>What the effect board reads its multipliers from.</summary>
public sealed class BufBoardModel : Model
{
    public BufModel BufModel { get; } = new();

    public BoostDetailDialogData BoostDetailDialogData { get; }
}

/// <summary>The multiplier that the player's cards give to each effect.</summary>
public sealed class BufBoardVM(Button _infoButton, BufBoardCellView[] _cellArray) : VM<BufBoardModel>
{
    public static BufBoardVM Build()
    {
        BufBoardCellView[] cells = [.. Effects.All.Select(_ => BufBoardCellView.Build())];
        return Ui.Paper().Named("Board")
            .With(Ui.Row(4).Fill().With(cells).With(
                Ui.FlatButton("Boost info", Ui.Icon("Info", 48)).Sized(60, 90).Ref(out var info)))
            .Add(new BufBoardVM(info, cells));
    }

    public override void Init(BufBoardModel prop)
    {
        base.Init(prop);
        // Cells are matched to effects by position. Build made them from the same Effects.All, so
        // both sequences are equally long and Zip drops nothing.
        foreach (var (type, cell) in Effects.All.Zip(_cellArray))
            InitCell(type, cell);
    }

    public void UpdateView()
    {
        foreach (var cell in _cellArray)
            cell.SetBufValue(_prop.BufModel.GetEffectValue(cell.Type));
    }

    protected override void SetEvent() => _infoButton.OnClick.Subscribe(_ => OnClickInfoButton()).AddTo(this);

    private void InitCell(CardEffectType type, BufBoardCellView cell)
    {
        cell.Init(type);
        cell.SetBufValue(_prop.BufModel.GetEffectValue(type));
    }

    private void OnClickInfoButton() => DialogManager.I.RentDialog(_prop.BoostDetailDialogData);
}

/// <summary>One effect's icon over its multiplier.</summary>
public sealed class BufBoardCellView(Image _iconImage, Label _bufValue) : Component
{
    public CardEffectType Type { get; private set; }

    public static BufBoardCellView Build() =>
        Ui.Box(Theme.PaperShade, 16).Named("Effect").Sized(100, 86)
            .With(
                Ui.Picture().Sized(50).At(Anchor.Top, 0, -4).Ref(out var icon),
                Ui.Text("", 24).Across(Anchor.Bottom, 32, 2, 4).Ref(out var value))
            .Add(new BufBoardCellView(icon, value));

    public void Init(CardEffectType type) => (Type, _iconImage.Sprite) = (type, VZResource.LoadCardEffectIcon(type));

    /// <summary>
    /// A value above 1 is coloured as a gain: 1.25 reads "x1.25" in the accent tone, and exactly 1
    /// reads "x1.00" in plain ink. The test uses the unrounded value, so 1.004 also reads "x1.00"
    /// but is coloured.
    /// </summary>
    public void SetBufValue(float value) =>
        (_bufValue.Text, _bufValue.Color) = (Effects.Multiplier(value), value > 1 ? Tone.Buy.Lip : Theme.Ink);
}
